namespace Game;

/// <summary>The narrative's UI root, which leads on to the land.</summary>
public sealed class UINarrativeScene : UIGameScene
{
    public NarrativeSceneData destination { get; set; } = new();

    /// <summary>Loads the land behind a white flash, in place of the loading screen.</summary>
    public void loadScene()
    {
        GameResourceManager.instance.instantate<UIFlash>(eResource.UIFlash).node.makePersistent();
        GameSceneManager.instance.loadScene(
            GameTableManager.instance.getSceneNameByLand(destination.landId),
            new MainSceneData { loadType = destination.loadType, isFastIntro = destination.isFastIntro });
    }
}
