namespace Game;

/// <summary>The base of the game's pooled objects.</summary>
public class GameBasePool : BasePool
{
    protected override void pushPool() => GameObjectPoolManager.instance.push(this);
}
