/*
 * Carries the choices a player makes about a reward to its handler, and the paid item and updated
 * counters back. Each handler casts the request to its own type where it needs a field, so a
 * request must travel under its matching eVirtualProtocol value.
 */
namespace Game;

// The requests and replies for the rewards for advertisements and for coming back.

public sealed class C2S_ShowPlayingAds() : C2S_Game(eVirtualProtocol.ShowPlayingAds)
{
    public ePlayingAdsReward rewardType;
}

public sealed class S2C_ShowPlayingAds() : S2C_Game(eVirtualProtocol.ShowPlayingAds)
{
    /// <summary>
    /// Set for the item reward alone. The card reward fills cardIds, cardPack and drawCardShowCount
    /// instead, so after an item reward that count stays 0 whatever the stored one is.
    /// </summary>
    public VirtualItem? item;
    public List<int>? cardIds;
    public VirtualCardPack? cardPack;
    public int drawCardShowCount;
    public bool isCompleteMission;
}

public sealed class C2S_PlayingAdsStatus() : C2S_Game(eVirtualProtocol.PlayingAdsStatus);

public sealed class S2C_PlayingAdsStatus() : S2C_Game(eVirtualProtocol.PlayingAdsStatus)
{
    public bool isActiveDrawCard;
    public int drawCardShowCount;
}

public sealed class C2S_DailyStarShowCount() : C2S_Game(eVirtualProtocol.DailyStarShowCount);

public sealed class S2C_DailyStarShowCount() : S2C_Game(eVirtualProtocol.DailyStarShowCount)
{
    public int showCount;
    public long coolTime;
}

public sealed class C2S_ShowDailyStarAds() : C2S_Game(eVirtualProtocol.ShowDailyStarAds);

public sealed class S2C_ShowDailyStarAds() : S2C_Game(eVirtualProtocol.ShowDailyStarAds)
{
    public VirtualItem star = null!;
    /// <summary>
    /// Already includes this advertisement: a stored count of 0 comes back as 1.
    /// </summary>
    public int showCount;
    public long coolTime;
}

public sealed class C2S_NotificationLtuReward() : C2S_Game(eVirtualProtocol.NotificationLtuReward);

public sealed class S2C_NotificationLtuReward() : S2C_Game(eVirtualProtocol.NotificationLtuReward)
{
    public VirtualItem star = null!;
}

public sealed class C2S_NotificationTimeReward() : C2S_Game(eVirtualProtocol.NotificationTimeReward)
{
    public bool isShowAds;
}

/// <summary>
/// Extends S2C_NewLandObject because the handler passes this reply to grantAndBuild along with the
/// amount to pay.
/// </summary>
public sealed class S2C_NotificationTimeReward() : S2C_NewLandObject(eVirtualProtocol.NotificationTimeReward)
{
    public VirtualItem item = null!;
    public bool isCompleteMission;
}
