/*
 * Carries the land and heart requests with their replies. The replies to GetPlayingHeart and
 * AddHeart derive from S2C_NewLandObject, so they also tell what was built and which land was
 * reached. The others derive straight from S2C_Game.
 */
namespace Game;

// The requests and replies for the lands and the hearts that build them.

public sealed class C2S_ShowPlayingLandObject() : C2S_Game(eVirtualProtocol.ShowPlayingLandObject)
{
    /// <summary>
    /// A list, so one request can strike off several objects, while saving sends one id at a time.
    /// </summary>
    public List<int> landObjectIds = null!;
}

public sealed class S2C_ShowPlayingLandObject() : S2C_Game(eVirtualProtocol.ShowPlayingLandObject);

public sealed class C2S_SavePlayingLandObject() : C2S_Game(eVirtualProtocol.SavePlayingLandObject)
{
    public int landObjectId;
}

public sealed class S2C_SavePlayingLandObject() : S2C_Game(eVirtualProtocol.SavePlayingLandObject);

public sealed class C2S_GetPlayingHeart() : C2S_Game(eVirtualProtocol.GetPlayingHeart)
{
    public int heart;
}

public sealed class S2C_GetPlayingHeart() : S2C_NewLandObject(eVirtualProtocol.GetPlayingHeart)
{
    public VirtualItem heart = null!;
    public bool isCompleteMission;
}

public sealed class C2S_AddHeart() : C2S_Game(eVirtualProtocol.AddHeart)
{
    public int heart;
}

public sealed class S2C_AddHeart() : S2C_NewLandObject(eVirtualProtocol.AddHeart)
{
    public VirtualItem item = null!;
    public bool isCompleteMission;
}

public sealed class C2S_GetHeart() : C2S_Game(eVirtualProtocol.GetHeart)
{
    public int landId;
}

public sealed class S2C_GetHeart() : S2C_Game(eVirtualProtocol.GetHeart)
{
    public VirtualItem heart = null!;
}

public sealed class C2S_EnterLand() : C2S_Game(eVirtualProtocol.EnterLand)
{
    public int landId;
}

public sealed class S2C_EnterLand() : S2C_Game(eVirtualProtocol.EnterLand)
{
    public int playLandId;
    public VirtualItem heart = null!;
}

public sealed class C2S_OpenLand() : C2S_Game(eVirtualProtocol.OpenLand)
{
    public int landId;
}

public sealed class S2C_OpenLand() : S2C_Game(eVirtualProtocol.OpenLand)
{
    /// <summary>
    /// Filled after the purchase, so the new land is already added and is the play land.
    /// </summary>
    public VirtualLands lands = null!;
    public VirtualItem star = null!;
    /// <summary>
    /// The heart item of the opened land, which the handler adds when there is none yet.
    /// </summary>
    public VirtualItem heart = null!;
    /// <summary>
    /// True while any mission's reward waits, so it can be set even when opening this land
    /// completed none.
    /// </summary>
    public bool isCompletedMission;
}
