namespace Game;

/// <summary>Leaves the current scene for a land, by way of the loading scene.</summary>
public sealed class LoadLandSceneMsg(int landId, eMainSceneLoad loadType, bool isFastIntro) : Msg
{
    public override void action()
    {
        UIMainScene.current?.setActiveBlack(true);
        GameSceneManager.instance.loadScene(
            nameof(eScene.LoadingLand),
            new LoadingLandSceneData { landId = landId, loadType = loadType, isFastIntro = isFastIntro });
    }
}
