namespace Game.Tests;

public sealed partial class GameDriver
{
    /// <summary>The cat's button, which is hidden between its walks.</summary>
    public Node cat => ui.getComponentInChildren<UIPlayingAdsObject>()!.node.find("Cat")!;

    /// <summary>Lets the deal rest until the cat sits in the middle of the table.</summary>
    public void waitForCat() => host.runUntil(() => cat.find("Sitting")!.activeInHierarchy, maxSeconds: 300);
}
