namespace Game;

/// <summary>A pool that grows by the step in the settings.</summary>
public sealed class GameObjectPool : ObjectPool
{
    protected override int reallocatedPoolCount => GameSettings.instance.pool.reallocateCount;
}
