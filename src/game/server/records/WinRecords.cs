/*
 * Splits the payment of a won deal into three exchanges: the breakdown of bonuses, the extra for
 * an advertisement, and the reward itself. Only the last reply extends S2C_NewLandObject and holds
 * the heart and star items; the first two report plain numbers.
 */
namespace Game;

// The requests and replies for paying a won deal.

public sealed class C2S_CompleteGame() : C2S_Game(eVirtualProtocol.CompleteGame)
{
    public int playTime;

    /// <summary>How many cards earned their foundation heart during play.</summary>
    public int notOnFoundationCardNumber;

    public bool isTutorial;
}

public sealed class S2C_CompleteGame() : S2C_Game(eVirtualProtocol.CompleteGame)
{
    public int playTime;
    public int timeHeartBonus;

    /// <summary>Without the daily buff: the other bonuses include it.</summary>
    public int winStraightHeartBonus;

    public int catalogHeartBonus;
    public int timeStarBonus;
    public int autoCompleteBonus;
    /// <summary>
    /// Arrives as finished text, whereas the star bonus is described by an eString id that the
    /// receiver has to look up.
    /// </summary>
    public string timeHeartBonusString = null!;
    public eString timeStarBonusStringId;
    public bool isCompletedLand;
    public bool isShowReview;
    public bool isTutorial;
    public int settingCount;
}

public sealed class C2S_CompleteGameAdsBonus() : C2S_Game(eVirtualProtocol.CompleteGameAdsBonus);

public sealed class S2C_CompleteGameAdsBonus() : S2C_Game(eVirtualProtocol.CompleteGameAdsBonus)
{
    public int bonusHeart;
    public int settingCount;
}

public sealed class C2S_GetCompleteGameReward() : C2S_Game(eVirtualProtocol.GetCompleteGameReward);

public sealed class S2C_GetCompleteGameReward() : S2C_NewLandObject(eVirtualProtocol.GetCompleteGameReward)
{
    /// <summary>
    /// Both items are declared as required, so the builder must assign heart and star even if one
    /// of them brings nothing new.
    /// </summary>
    public VirtualItem heart = null!;
    public VirtualItem star = null!;
    public List<int> playingLandObjectIds = null!;
    public bool isCompletedMission;
    public int winStraight;
}
