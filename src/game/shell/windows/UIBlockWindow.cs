namespace Game;

/// <summary>An invisible window that takes all input, the back key too. See <see cref="UIBLockMsg"/>.</summary>
public sealed class UIBlockWindow : UIGameWindow
{
    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        setActiveBlock(true);
    }

    protected override void addOpenEvent()
    {
    }

    protected override void addCloseEvent()
    {
    }
}
