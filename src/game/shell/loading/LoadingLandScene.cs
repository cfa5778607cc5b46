/*
 * Takes the land, load type and intro choice from the scene's load data and runs a single step
 * that loads the land's scene asynchronously, passing the last two on to it.
 */
namespace Game;

/// <summary>Loads a land's main scene behind the loading screen.</summary>
public sealed class LoadingLandScene : GameScene
{
    public override void initialize()
    {
        base.initialize();
        var data = GameSceneManager.instance.requireLoadData<LoadingLandSceneData>();
        var container = new GameLoadingContainer { loadType = data.loadType };
        container.add(new GameLoadingItemAsyncLoadScene(
            GameTableManager.instance.getSceneNameByLand(data.landId),
            new MainSceneData { loadType = data.loadType, isFastIntro = data.isFastIntro }));
        container.start();
    }
}
