using Xunit.Abstractions;

namespace Game.Tests;

public sealed class EconomyTests(ITestOutputHelper output) : ServerTest
{
    private const int PLAY_TIME = 200;

    // A first goal must come within the deals that the first land takes, or within a few photos, ads or cards.
    private const int FIRST_LAND_DEALS = 15;
    private const int A_FEW = 6;

    private bool m_isLastDealWon = true;

    public static TheoryData<int> activeMissions()
    {
        using var game = new ServerFixture();
        return [.. GameTableManager.instance.rows<MissionRow>(eTable.Mission).Where(row => row.isActive).Select(row => row.id)];
    }

    /// <summary>Plays the whole game greedily, giving up when stuck, with no items, ads, combos, missions or bonuses.</summary>
    /// <summary>It also opens no land early, so its stars measure what a land's price asks: about ten wins' worth.</summary>
    [Fact]
    public void anObjectTakesOneOrTwoWinsInTheFirstLandAndFourToSixInTheLast()
    {
        OptionManager.instance.setWasteOpenCount(eWasteOpenCount.One);
        List<float> winsPerObject = [];
        int allWins = 0;
        long startingStars = game.stars;
        foreach (var land in GameTableManager.instance.rows<LandRow>(eTable.Land))
        {
            game.send(new C2S_EnterLand { landId = land.id });
            int deals = 0, wins = 0;
            for (; !game.lands.isCompletePlayLand(); deals++)
            {
                Assert.InRange(deals, 0, 200);
                wins += playNextDeal() ? 1 : 0;
            }

            int objectCount = GameTableManager.instance.table<LandObjectTable>(eTable.LandObject).getLandObjectCount(land.id);
            winsPerObject.Add(wins / (float)objectCount);
            allWins += wins;
            output.WriteLine($"{land.logName}: {wins} wins in {deals} deals");
        }

        Assert.InRange(winsPerObject[0], 1, 2);
        Assert.InRange(winsPerObject[^1], 4, 6);
        float starsPerWin = (game.stars - startingStars) / (float)allWins;
        output.WriteLine($"{starsPerWin} stars a win");
        Assert.All(GameTableManager.instance.rows<LandRow>(eTable.Land).Where(land => land.needStar > 0),
            land => Assert.InRange(land.needStar / starsPerWin, 8, 14));
    }

    /// <summary>
    /// A new player reaches the first goal of every mission that is on by playing as the greedy player does, within a few
    /// deals or uses, and collects it. Only a mission about advertisements watches any.
    /// </summary>
    [Theory]
    [MemberData(nameof(activeMissions))]
    public void theFirstGoalOfEveryMissionIsReachedByPlayAndCollected(int missionId)
    {
        var row = row<MissionRow>(eTable.Mission, missionId);
        var (act, most) = playerActionFor(row);
        int actions = 0;
        for (; !game.mission(row.mainType, row.subType).isCompleted(); actions++)
        {
            Assert.True(actions < most, $"{row.mainType} {row.subType} is not reached in {most} of its actions");
            act();
        }

        output.WriteLine($"{row.mainType} {row.subType}: {actions} actions");
        var reply = game.send<S2C_GetMissionReward>(new C2S_GetMissionReward { missionId = missionId });
        Assert.Equal(2, reply.mission.level);
        if (row.mainType != eMainMission.ShowAds)
        {
            Assert.All(Enum.GetValues<eSubShowAdsMission>(),
                ads => Assert.Equal(0, game.mission(eMainMission.ShowAds, (int)ads).curValue));
        }
    }

    /// <summary>An action of a player that counts towards the mission, and the most of them its first goal may ask.</summary>
    private (Action act, int most) playerActionFor(MissionRow row)
    {
        int goal = row.initLevelValue;
        return (row.mainType, row.subType) switch
        {
            (eMainMission.Win or eMainMission.GetObject or eMainMission.CompleteCatalog, _) =>
                (() => playNextDeal(), FIRST_LAND_DEALS),
            (eMainMission.OpenLand, _) => (() =>
            {
                if (game.stars >= row<LandRow>(eTable.Land, goal).needStar)
                    game.send(new C2S_OpenLand { landId = goal });
                else
                    playNextDeal();
            }, FIRST_LAND_DEALS + 1),

            (eMainMission.UseItem, (int)eItem.Shuffle) => oneUseADeal(eItem.Shuffle, () => game.send(new C2S_Shuffle())),
            (eMainMission.UseItem, (int)eItem.Hint) => oneUseADeal(eItem.Hint, () => game.send(new C2S_Hint())),
            (eMainMission.UseItem, (int)eItem.Undo) => oneUseADeal(eItem.Undo, () =>
            {
                player.turnStock();
                player.undo();
            }),

            (eMainMission.ShowAds, (int)eSubShowAdsMission.ReceiveItem) => (
                () => game.send(new C2S_ShowPlayingAds { rewardType = ePlayingAdsReward.Item }), A_FEW),
            (eMainMission.ShowAds, (int)eSubShowAdsMission.DoubleReward) => (() => playNextDeal(isAdDoubled: true), A_FEW),
            (eMainMission.ShowAds, (int)eSubShowAdsMission.ReceiveHeart) => (() => watchShopAd(eItem.Heart), A_FEW),
            (eMainMission.ShowAds, (int)eSubShowAdsMission.ReceiveStar) => (() => watchShopAd(eItem.Star), A_FEW),

            (eMainMission.Photo, (int)eSubPhotoMission.Picture) => (() => game.send(new C2S_PicturePhoto()), A_FEW),
            (eMainMission.Photo, (int)eSubPhotoMission.Share) => (() => game.send(new C2S_SharePhoto()), A_FEW),

            // Only the classic pack comes with the game, all collected; the cat pack is free, and its cards cost the stars
            // that a new player is given.
            (eMainMission.Card, (int)eSubCardMission.Collect) => (collectCatPack, A_FEW),
            (eMainMission.Card, (int)eSubCardMission.Drawing) => (() =>
            {
                if (game.db<VirtualCardDB>().getSelectCardPack().isFull())
                    collectCatPack();
                else
                    game.send(new C2S_DrawCard { drawCount = 1 });
            }, A_FEW),

            _ => throw new InvalidOperationException($"No action of a player counts towards {row.mainType} {row.subType}"),
        };
    }

    /// <summary>An item used in each deal, as long as those that a new player is given last.</summary>
    private (Action act, int most) oneUseADeal(eItem item, Action use) => (() => playNextDeal(aid: use), (int)game.count(item));

    private void collectCatPack()
    {
        game.send(new C2S_BuyCardPack { packId = Constant.CAT_CARD_PACK_ID });
        game.send(new C2S_UseCardPack { packId = Constant.CAT_CARD_PACK_ID });
    }

    private void watchShopAd(eItem item) => game.send(new C2S_BuyItem
    {
        shopId = GameTableManager.instance.rows<ShopRow>(eTable.Shop)
            .Single(shop => shop.buytype == item && shop.purchaseType == eShopPurchase.Ads).id,
        isShowAds = true,
    });

    /// <summary>Deals the next game, as after a win or a deal given up, and plays it out.</summary>
    private bool playNextDeal(Action? aid = null, bool isAdDoubled = false)
    {
        game.send(m_isLastDealWon ? new C2S_NewGame() : new C2S_GiveUpGame());
        return m_isLastDealWon = playDeal(aid, isAdDoubled);
    }

    private bool playDeal(Action? aid, bool isAdDoubled)
    {
        player.history.Clear();
        aid?.Invoke();
        player.turnStock();
        bool isWon = player.playOut();

        // The moves are recorded reversed, ready for undo.
        var points = GameTableManager.instance.table<PointToPlayTable>(eTable.HeartToPlay);
        var paid = player.history.SelectMany(undo => undo.moves)
            .Select(move => (cardId: move.moveCardData.srcCardId, stack: move.moveCardData.srcStackType))
            .Distinct().ToLookup(move => move.stack);
        int foundationCount = paid[eStack.Foundation].Count();
        int hearts = paid[eStack.Tableau].Count() * points.getPoint(eHeartToPlay.MoveToTableau) +
            foundationCount * points.getPoint(eHeartToPlay.MoveToFoundation);
        game.send(new C2S_GetPlayingHeart { heart = hearts });
        if (!isWon)
            return false;

        game.send(new C2S_CompleteGame { playTime = PLAY_TIME, notOnFoundationCardNumber = foundationCount });
        if (isAdDoubled)
            game.send(new C2S_CompleteGameAdsBonus());
        game.send(new C2S_GetCompleteGameReward());
        return true;
    }
}
