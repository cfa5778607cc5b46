namespace Game;

/// <summary>One of the player's databases. Most need nothing done when they are created, loaded or written.</summary>
public interface IGameDB : IVirtualDB
{
    static abstract eVirtualDB key { get; }

    void IVirtualDB.initialize()
    {
    }

    void IVirtualDB.checkMembers()
    {
    }

    void IVirtualDB.updateLazy()
    {
    }
}
