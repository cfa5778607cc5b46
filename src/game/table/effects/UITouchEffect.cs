using Tavlib;

namespace Game;

/// <summary>The ring that spreads where the screen is pressed. At most one shows at a time.</summary>
public sealed class UITouchEffect : GameBasePool
{
    private const float LIFETIME = 0.5f;

    private static readonly RunLocal<UITouchEffect?> m_instance = new();

    public static bool isShow => instance != null;

    /// <summary>The ring that is showing.</summary>
    public static UITouchEffect? instance => m_instance.value.isAlive() ? m_instance.value : null;

    public void play(Vector3 mousePosition)
    {
        m_instance.value = this;
        UGUIHelper.setParent(GameUIManager.instance.canvas.node, node);
        node.localPosition = GameUIManager.instance.screenToCanvasPosition(mousePosition);
        node.setActive(true);
        startRoutine(coExpire());
    }

    public void stop()
    {
        if (isShow)
            Dispose();
    }

    // Also when the pool takes the ring back by itself, as it does between scenes.
    protected override void onDisabled()
    {
        if (m_instance.value == this)
            m_instance.value = null;
    }

    private IEnumerator coExpire()
    {
        yield return Wait.seconds(LIFETIME);
        Dispose();
    }
}
