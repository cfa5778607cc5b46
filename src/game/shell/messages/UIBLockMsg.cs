namespace Game;

/// <summary>Blocks all input, or lifts the block. Blocks do not nest: one lifting ends any number of them.</summary>
public sealed class UIBLockMsg(bool isActive) : Msg
{
    public override void action()
    {
        var windows = GameUIManager.instance;
        if (isActive == windows.existWindow(eResource.UIBlock))
            return;

        if (isActive)
            windows.openWindow<UIBlockWindow>(
                new UIGameWindowCreateData { resourceId = eResource.UIBlock, lastWindowDeactive = false });
        else
            windows.closeLastWindow(nameof(eResource.UIBlock));
    }
}
