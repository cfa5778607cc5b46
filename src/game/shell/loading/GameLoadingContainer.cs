namespace Game;

/// <summary>Runs its steps behind the game's loading screen.</summary>
public sealed class GameLoadingContainer : LoadingContainer
{
    public eMainSceneLoad loadType { get; init; }

    protected override UILoading loadLoadingUI()
    {
        var screen = GameResourceManager.instance.instantate<GameUILoading>(eResource.UILoading);
        screen.setMainSceneLoadType(loadType);
        return screen;
    }
}
