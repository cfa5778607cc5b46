namespace Game;

/// <summary>A request to the game's server.</summary>
public abstract class C2S_Game : C2S
{
    protected C2S_Game(eVirtualProtocol id) => pid = (int)id;
}

/// <summary>A successful reply. A failure is a plain <see cref="S2C"/>, so test <c>isSuccess</c> before casting.</summary>
public abstract class S2C_Game : S2C
{
    protected S2C_Game(eVirtualProtocol id) => pid = (int)id;
}

/// <summary>The reply to using a Shuffle, Hint or Undo item.</summary>
public abstract class S2C_UseItem(eVirtualProtocol id) : S2C_Game(id)
{
    /// <summary>The item after spending; null when none was spent.</summary>
    public VirtualItem? item;

    public bool isNewCompletedMission;
}

/// <summary>The reply to taking or sharing a photo.</summary>
public abstract class S2C_Photo(eVirtualProtocol id) : S2C_Game(id)
{
    public bool isCompleteMission;
}

/// <summary>The reply to a request that may have spent hearts on the play land's objects.</summary>
public abstract class S2C_NewLandObject(eVirtualProtocol id) : S2C_Game(id)
{
    /// <summary>The play land's last object before the request.</summary>
    public int oldLastLandObjectId;

    /// <summary>The last object that the request built, or 0.</summary>
    public int newLandObjectId;

    /// <summary>The land reached by finishing the play land, or 0.</summary>
    public int newLandId;

    public VirtualLands lands = null!;
}
