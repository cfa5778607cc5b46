namespace Game;

/// <summary>The game's in-process server: the player's twelve databases and the handler of every request.</summary>
public sealed class GameVirtualServer : VirtualServer, IStoreJudge
{
    /// <summary>One of the twelve databases: its name, a test that its stored text reads, and how the server creates it.</summary>
    private sealed record Kind(string name, Func<string, bool> isReadable, Action<GameVirtualServer> create);

    // In the order in which a new player's databases are created.
    private static readonly Kind[] m_kinds =
    [
        kind<VirtualUserDB>(), kind<VirtualSolitaireDB>(), kind<VirtualItemDB>(), kind<VirtualLandObjectDB>(),
        kind<VirtualLandDB>(), kind<VirtualPlayDB>(), kind<VirtualAdsDB>(), kind<VirtualMissionDB>(),
        kind<VirtualStatisticsDB>(), kind<VirtualCardDB>(), kind<VirtualDailyBonusDB>(), kind<VirtualCatalogDB>(),
    ];

    private static readonly Dictionary<string, Kind> m_kindsByName = m_kinds.ToDictionary(kind => kind.name);

    /// <summary>
    /// What the game makes of a stored value as the store opens. A save whose databases do not all read whole is damaged,
    /// except for the deal in progress: without it the player loses one deal, and nothing they have earned. A setting that
    /// does not fit its key can be done without too, since the game has a default for each.
    /// </summary>
    /// <param name="value">Null for a value that the newest copy lost while an older copy holds it: a database so lost is
    /// damage of the newest copy, as an unreadable one is, and a setting may be gone, as a player's choice that was reset.</param>
    public static eStoredValue judge(string key, object? value)
    {
        if (!m_kindsByName.TryGetValue(key, out var kind))
            return value == null || PlayerPrefsManager.isFit(key, value) ? eStoredValue.Readable : eStoredValue.Dispensable;

        // An empty text is a database that no copy holds yet, as one that a new version adds, or an export that lacks it.
        if (value is "" || value is string text && kind.isReadable(text))
            return eStoredValue.Readable;

        return key == nameof(eVirtualDB.SOLITAIRE) ? eStoredValue.Dispensable : eStoredValue.Unreadable;
    }

    protected override void createDBs()
    {
        foreach (var kind in m_kinds)
            kind.create(this);
    }

    protected override void addProtocols()
    {
        add<VirtualProtocolTest>(eVirtualProtocol.Test);
        add<VirtualProtocolLogin>(eVirtualProtocol.Login);
        add<VirtualProtocolNewGame>(eVirtualProtocol.NewGame);
        add<VirtualProtocolGiveUpGame>(eVirtualProtocol.GiveUpGame);
        add<VirtualProtocolContinueGame>(eVirtualProtocol.ContinueGame);
        add<VirtualProtocolCompleteGame>(eVirtualProtocol.CompleteGame);
        add<VirtualProtocolCompleteGameAdsBonus>(eVirtualProtocol.CompleteGameAdsBonus);
        add<VirtualProtocolGetCompleteGameReward>(eVirtualProtocol.GetCompleteGameReward);
        add<VirtualProtocolAutoMoveCard>(eVirtualProtocol.AutoMoveCard);
        add<VirtualProtocolMoveCard>(eVirtualProtocol.MoveCard);
        add<VirtualProtocolOpenWaste>(eVirtualProtocol.OpenWaste);
        add<VirtualProtocolRecycleWaste>(eVirtualProtocol.RecycleWaste);
        add<VirtualProtocolRestart>(eVirtualProtocol.Restart);
        add<VirtualProtocolIsOpenCard>(eVirtualProtocol.IsOpenCard);
        add<VirtualProtocolBuyItem>(eVirtualProtocol.BuyItem);
        add<VirtualProtocolGetMissionList>(eVirtualProtocol.GetMissionList);
        add<VirtualProtocolGetMissionReward>(eVirtualProtocol.GetMissionReward);
        add<VirtualProtocolStatistics>(eVirtualProtocol.Statistics);
        add<VirtualProtocolShuffle>(eVirtualProtocol.Shuffle);
        add<VirtualProtocolIsEnableShuffle>(eVirtualProtocol.IsEnableShuffle);
        add<VirtualProtocolHint>(eVirtualProtocol.Hint);
        add<VirtualProtocolUndo>(eVirtualProtocol.Undo);
        add<VirtualProtocolShowPlayingLandObject>(eVirtualProtocol.ShowPlayingLandObject);
        add<VirtualProtocolGetPlayingHeart>(eVirtualProtocol.GetPlayingHeart);
        add<VirtualProtocolGetHeart>(eVirtualProtocol.GetHeart);
        add<VirtualProtocolSavePlayingLandObject>(eVirtualProtocol.SavePlayingLandObject);
        add<VirtualProtocolEnterLand>(eVirtualProtocol.EnterLand);
        add<VirtualProtocolOpenLand>(eVirtualProtocol.OpenLand);
        add<VirtualProtocolExistCompletedMission>(eVirtualProtocol.ExistCompletedMission);
        add<VirtualProtocolShowPlayingAds>(eVirtualProtocol.ShowPlayingAds);
        add<VirtualProtocolPlayingAdsStatus>(eVirtualProtocol.PlayingAdsStatus);
        add<VirtualProtocolShopInfo>(eVirtualProtocol.ShopInfo);
        add<VirtualProtocolGetCardPack>(eVirtualProtocol.GetCardPack);
        add<VirtualProtocolUseCardPack>(eVirtualProtocol.UseCardPack);
        add<VirtualProtocolBuyCardPack>(eVirtualProtocol.BuyCardPack);
        add<VirtualProtocolUseCardBack>(eVirtualProtocol.UseCardBack);
        add<VirtualProtocolBuyCardBack>(eVirtualProtocol.BuyCardBack);
        add<VirtualProtocolGetCardBack>(eVirtualProtocol.GetCardBack);
        add<VirtualProtocolDownloadCardPack>(eVirtualProtocol.DownloadCardPack);
        add<VirtualProtocolDrawCard>(eVirtualProtocol.DrawCard);
        add<VirtualProtocolDailyBonusList>(eVirtualProtocol.DailyBonusList);
        add<VirtualProtocolDailyBonusReward>(eVirtualProtocol.DailyBonusReward);
        add<VirtualProtocolBonusEventDraw>(eVirtualProtocol.BonusEventDraw);
        add<VirtualProtocolBonusEventCoolTime>(eVirtualProtocol.BonusEventCoolTime);
        add<VirtualProtocolTutorialReward>(eVirtualProtocol.TutorialReward);
        add<VirtualProtocolPicturePhoto>(eVirtualProtocol.PicturePhoto);
        add<VirtualProtocolSharePhoto>(eVirtualProtocol.SharePhoto);
        add<VirtualProtocolIsSettingCard>(eVirtualProtocol.IsSettingCard);
        add<VirtualProtocolNotificationLtuReward>(eVirtualProtocol.NotificationLtuReward);
        add<VirtualProtocolNotificationTimeReward>(eVirtualProtocol.NotificationTimeReward);
        add<VirtualProtocolSetWasteOpenCount>(eVirtualProtocol.SetWasteOpenCount);
        add<VirtualProtocolMagicMove>(eVirtualProtocol.MagicMove);
        add<VirtualProtocolCompleteGameTutorial>(eVirtualProtocol.CompleteGameTutorial);
        add<VirtualProtocolCompleteShopTutorial>(eVirtualProtocol.CompleteShopTutorial);
        add<VirtualProtocolCheckedMagicMove>(eVirtualProtocol.CheckedMagicMove);
        add<VirtualProtocolFillFromBehindWaste>(eVirtualProtocol.FillFromBehindWaste);
        add<VirtualProtocolDailyStarShowCount>(eVirtualProtocol.DailyStarShowCount);
        add<VirtualProtocolShowDailyStarAds>(eVirtualProtocol.ShowDailyStarAds);
        add<VirtualProtocolAddHeart>(eVirtualProtocol.AddHeart);
        add<VirtualProtocolGetSettingCount>(eVirtualProtocol.GetSettingCount);
    }

    private static Kind kind<T>() where T : class, IGameDB, new() =>
        new(T.key.ToString(), isWhole<T>, server => server.createDB<T>(T.key.ToString(), isWhole<T>));

    // A text that parses may still have lost what the database must hold, and the handlers index into it without a test. A
    // field that it lacks is one that the version which wrote it did not have yet, and reads as its default; the database
    // holds its defaults then, and is damaged only where the handlers cannot do with those.
    private static bool isWhole<T>(string text) where T : class, IGameDB, new() =>
        Json.tryRead<T>(text, out var db) && !Json.isHollow(text, typeof(T)) && db.isWhole();

    private void add<T>(eVirtualProtocol id) where T : Protocol, new() => addProtocol((int)id, new T());
}
