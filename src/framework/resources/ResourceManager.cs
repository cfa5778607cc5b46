namespace Tavlib;

/// <summary>Loads content by path and keeps it for the whole run. What is missing is logged and comes back as null.</summary>
public abstract class ResourceManager<T> : MonoSingleton<T> where T : ResourceManager<T>
{
    [Authored] protected List<SpriteAtlas> m_spriteAtlas = [];

    private readonly Dictionary<string, object> m_res = [];
    private readonly Dictionary<string, Sprite> m_spriteCaches = [];

    public R? load<R>(string resPath) where R : class, IAsset<R> => loadObject<R>(resPath);

    /// <summary>Also null, silently, when the path is cached as another type.</summary>
    public R? loadObject<R>(string resPath) where R : class, IAsset<R> =>
        m_res.TryGetValue(resPath, out object? cached) ? cached as R : keep(resPath, Content.load<R>(resPath));

    public void loadAsync<R>(string resPath, Action<R?> callback) where R : class, IAsset<R> =>
        loadObjectAsync(resPath, callback);

    /// <summary>Calls back exactly once; for a cached path, before it returns.</summary>
    public void loadObjectAsync<R>(string resPath, Action<R?> callback) where R : class, IAsset<R>
    {
        if (m_res.TryGetValue(resPath, out object? cached))
            callback(cached as R);
        else
            startRoutine(coWaitLoadAsync(resPath, callback));
    }

    /// <summary>Clones a template to the scene's root. The clone stays there even when it has no such component.</summary>
    public R? instantate<R>(string resPath) where R : Component => load<Node>(resPath)?.clone().getComponent<R>();

    public void instantateAsync<R>(string resPath, Action<R?> callback) where R : Component
    {
        Console.assert(callback is not null, "callback is null");
        loadObjectAsync<Node>(resPath, template =>
        {
            var component = template?.clone().getComponent<R>();
            callback?.Invoke(component);
        });
    }

    /// <summary>The sprite of that name in the first atlas that has one, else the sprite at that path.</summary>
    public Sprite? getSprite(string resPath)
    {
        if (m_spriteCaches.TryGetValue(resPath, out var sprite))
            return sprite;

        sprite = getSpriteInAtlas(resPath) ?? load<Sprite>(resPath);
        if (sprite is not null)
            m_spriteCaches.Add(resPath, sprite);

        return sprite;
    }

    private Sprite? getSpriteInAtlas(string spriteName) =>
        m_spriteAtlas.Select(atlas => atlas.getSprite(spriteName)).FirstOrDefault(sprite => sprite is not null);

    private IEnumerator coWaitLoadAsync<R>(string resPath, Action<R?> callback) where R : class, IAsset<R>
    {
        var request = Content.loadAsync<R>(resPath);
        while (!request.isDone)
            yield return null;

        callback(keep(resPath, request.asset));
    }

    private R? keep<R>(string resPath, R? asset) where R : class
    {
        if (asset is null)
            Console.error("Failed loadObject(), {0} is not found", resPath);
        else
            m_res.TryAdd(resPath, asset);

        return asset;
    }
}
