namespace Game;

/// <summary>The game's scene switcher.</summary>
public sealed class GameSceneManager : SceneManager<GameSceneManager>
{
    /// <summary>The load data of a scene that cannot start without it.</summary>
    public D requireLoadData<D>() where D : LoadSceneData =>
        loadData as D ?? throw new InvalidOperationException($"{currentSceneName} was loaded without a {typeof(D).Name}.");
}
