namespace Game;

/// <summary>
/// The game's pools by resource id: those of the settings from the start, and one for each model when first asked.
/// </summary>
public sealed class GameObjectPoolManager : ObjectPoolManager<GameObjectPoolManager, GameObjectPool>
{
    private static GameTableManager tables => GameTableManager.instance;

    public override void initialize()
    {
        base.initialize();
        foreach (var pool in GameSettings.instance.pool.datas)
            createPool(pool.resourceId, pool.initCount, pool.maxCount, pool.isUi, isAsync: false);
    }

    public void createPool(eResource resourceId, int initCount, int maxCount, bool isUi, bool isAsync) =>
        createPool(tables.getResourcePath(resourceId), initCount, maxCount, isUi, isAsync);

    public P? pop<P>(eResource resourceId) where P : Component => findPoolName((int)resourceId) is { } name ? pop<P>(name) : null;

    /// <summary>
    /// Calls back once, with the initialised model or with none; later than this call only while its pool loads.
    /// </summary>
    public void popModel(ModelRow modelRow, eAnimalMotion defaultMotion, bool isAsync, Action<Model?> callback)
    {
        if (findPoolName(modelRow.prefabId) is not { } poolName)
        {
            callback(null);
            return;
        }

        if (!existPool(poolName))
            createPool((eResource)modelRow.prefabId, 1, GameSettings.instance.pool.modelMaxCount, isUi: false, isAsync);

        startRoutine(coPopModel(poolName, modelRow, defaultMotion, callback));
    }

    protected override void Dispose(bool disposing)
    {
        // Whoever still waits for a model is leaving with the scene.
        if (disposing)
            stopAllRoutines();

        base.Dispose(disposing);
    }

    private static string? findPoolName(int resourceId) =>
        tables.existRow(eTable.Resource, resourceId) ? tables.getResourceName(resourceId) : null;

    private IEnumerator coPopModel(string poolName, ModelRow modelRow, eAnimalMotion defaultMotion, Action<Model?> callback)
    {
        while (isAsyncLoading(poolName))
            yield return null;

        var model = pop<Model>(poolName);
        model?.initialize(modelRow, defaultMotion);
        callback(model);
    }
}
