namespace Game;

/// <summary>The base of every scene's UI root. Disposing it closes all windows.</summary>
public class UIGameScene : UIScene
{
    [Authored] protected Node? m_safeArea;

    public override void initialize()
    {
        base.initialize();
        GameUIManager.instance.safeArea = m_safeArea;
        setActiveBlock(false, 0);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing)
            GameUIManager.instance.Dispose();
    }
}
