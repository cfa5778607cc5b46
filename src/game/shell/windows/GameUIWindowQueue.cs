namespace Game;

/// <summary>Opens queued windows by resource id. They get no default parent.</summary>
public sealed class GameUIWindowQueue : UIWindowQueue
{
    protected override void openWindow(QueueData queueData) =>
        GameUIManager.instance.openWindow<UIWindow>(
            GameTableManager.instance.getResourcePath(queueData.resourceId), queueData.createData);

    protected override bool existWindow(int resourceId) => GameUIManager.instance.existWindow((eResource)resourceId);
}
