namespace Game;

/// <summary>One of the player's databases. Most need nothing done when they are created, loaded or written.</summary>
public interface IGameDB : IVirtualDB
{
    static abstract eVirtualDB key { get; }

    /// <summary>
    /// Holds what this database must hold for its handlers to use it, as every copy that the game wrote does. One read from
    /// a save that does not is damaged, as a text that does not parse is.
    /// </summary>
    bool isWhole() => true;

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
