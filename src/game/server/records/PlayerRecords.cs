/*
 * Ties each request to its reply through one eVirtualProtocol value passed to both base
 * constructors. The requests add no fields of their own, so nothing beyond the base tells one call
 * from another of the same type. Replies without fields likewise answer through their type and
 * base alone.
 */
namespace Game;

// The requests and replies for logging in, the statistics and the tutorial.

public sealed class C2S_Test() : C2S_Game(eVirtualProtocol.Test);

public sealed class S2C_Test() : S2C_Game(eVirtualProtocol.Test)
{
    public int level;
    public int exp;
}

public sealed class C2S_Login() : C2S_Game(eVirtualProtocol.Login);

public sealed class S2C_Login() : S2C_Game(eVirtualProtocol.Login)
{
    /// <summary>
    /// The null! initialisers only quiet the compiler: these references stay null until the code
    /// that builds the reply assigns them, whereas an unassigned number or flag reads as 0 or
    /// false.
    /// </summary>
    public VirtualLands lands = null!;
    public VirtualItems items = null!;
    public int newLandId;
    public bool isNoAds;
    public List<int> playingLandObjectIds = null!;
    public int winStraight;
    public VirtualCardPack selectCardPack = null!;
    public bool isCompleteGameTutorial;
    public bool isCompleteShopTutorial;
    public bool isDailyFirstLogin;
    public int selectCardBackId;
}

public sealed class C2S_Statistics() : C2S_Game(eVirtualProtocol.Statistics);

public sealed class S2C_Statistics() : S2C_Game(eVirtualProtocol.Statistics)
{
    public VirtualStatistics statistics = null!;
}

public sealed class C2S_TutorialSkip() : C2S_Game(eVirtualProtocol.TutorialSkip);

public sealed class S2C_TutorialSkip() : S2C_Game(eVirtualProtocol.TutorialSkip);

public sealed class C2S_TutorialReward() : C2S_Game(eVirtualProtocol.TutorialReward);

public sealed class S2C_TutorialReward() : S2C_Game(eVirtualProtocol.TutorialReward)
{
    public VirtualItem item = null!;
}

public sealed class C2S_CompleteGameTutorial() : C2S_Game(eVirtualProtocol.CompleteGameTutorial);

public sealed class S2C_CompleteGameTutorial() : S2C_Game(eVirtualProtocol.CompleteGameTutorial);

public sealed class C2S_CompleteShopTutorial() : C2S_Game(eVirtualProtocol.CompleteShopTutorial);

public sealed class S2C_CompleteShopTutorial() : S2C_Game(eVirtualProtocol.CompleteShopTutorial);
