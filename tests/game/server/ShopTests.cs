/*
 * Runs shop, card pack, daily bonus and mission requests against an in-process game server and
 * checks the replies, the stored state and the refusals. A test usually edits table rows first, so
 * that its expected numbers follow from rows it wrote itself, then sets item counts and sends
 * requests in the order a player would. Requests that must fail go through game.refuse with the
 * exact error. State builds up within a test, so the order of its calls matters.
 */
using Zemora.Backends;

namespace Game.Tests;

public sealed class ShopTests : ServerTest
{
    [Fact]
    public void aReplyThatNamesAnItemTwiceReportsTheCountHeld()
    {
        game.editTable(eTable.Shop, _ => ["1\t0\t0\t2\t30\t1\t10\t1"]);
        // Both rows pay out in the one claim below: 120 stars + 5 + 7 = 132. The reply must give
        // that final total, not the 125 reached after the first row.
        game.editTable(eTable.DailyBonus, _ => ["1\t1\t2\t5\t0\t0", "2\t1\t2\t7\t0\t0"]);
        game.setCount(eItem.Star, 100);

        Assert.Equal(120, game.send<S2C_BuyItem>(new C2S_BuyItem { shopId = 1 }).items.count(eItem.Star, 0));
        game.send(new C2S_DailyBonusList());
        Assert.Equal(132, game.send<S2C_DailyBonusReward>(new C2S_DailyBonusReward()).items.count(eItem.Star, 0));
    }

    [Fact]
    public void aPurchaseDuringADealIsStoredAtOnce()
    {
        game.editTable(eTable.Shop, _ => ["1\t0\t0\t1\t100\t3\t13\t1"]);
        game.send(new C2S_NewGame());

        Assert.Equal(101, game.send<S2C_BuyItem>(new C2S_BuyItem { shopId = 1 }).newLandObjectId);

        // Drops what the lazy databases hold in memory, so the checks below pass only if the
        // purchase was already written during the deal.
        GameServerManager.instance.clearVirtualLazyDB();
        Assert.Equal(101, game.lands.getPlayLastLandObjectId());
        Assert.Equal(1, game.mission(eMainMission.ShowAds, (int)eSubShowAdsMission.ReceiveHeart).curValue);
    }

    [Fact]
    public void aPartnerPackComesOnceItsAppIsInstalled()
    {
        // Appends to the existing rows instead of replacing them, so pack 1 stays in the table and
        // is listed beside 99 below.
        game.editTable(eTable.CardPack, rows => rows.Append("99\t1423\tPartner\t203\t2\t2\t0\torg.example.partner\t0"));
        var request = new C2S_DownloadCardPack { packId = 99 };
        game.refuse(request, eProtocolError.NotInstalledApp);

        ((PretendApps)Platform.apps).installed.Add("org.example.partner");
        game.send(request);

        Assert.Equal([1, 99], game.send<S2C_GetCardPack>(new C2S_GetCardPack()).cardPackIds);
        Assert.Equal(1, game.mission(eMainMission.Card, (int)eSubCardMission.Collect).curValue);
        game.refuse(request, eProtocolError.AlreadyExistCardPack);
    }

    [Fact]
    public void aRequestThatFailsDuringADealTakesNothing()
    {
        game.send(new C2S_NewGame());
        // Plenty of stars, so the refusals that follow must come from their own causes and not
        // from the price.
        game.setCount(eItem.Star, 1000);
        game.refuse(new C2S_DrawCard { drawCount = 1 }, eProtocolError.NoMoreCardToDraw);
        game.refuse(new C2S_UseCardPack { packId = 2 }, eProtocolError.NotExistItem);
        game.refuse(new C2S_UseCardBack { cardBackId = 2 }, eProtocolError.NotExistItem);
        game.refuse(new C2S_BuyCardPack { packId = 1 }, eProtocolError.AlreadyExistCardPack);
        game.refuse(new C2S_BuyCardBack { cardBackId = 1 }, eProtocolError.AlreadyBuy);
        game.refuse(new C2S_DownloadCardPack { packId = 3 }, eProtocolError.InvalidTable);
        game.refuse(new C2S_GetMissionReward { missionId = 1 }, eProtocolError.NoRewardsYet, isWarning: true);
        game.refuse(new C2S_ShowPlayingAds { rewardType = ePlayingAdsReward.Card }, eProtocolError.NoMoreCardToDrawAndGoToShop);

        selectCatPack();
        game.refuse(new C2S_DrawCard { drawCount = -5 }, eProtocolError.NoMoreCardToDraw);
        // The largest int makes a price that overflows 32 bits if multiplied as an int; a wrapped,
        // small or negative price would let the draw through.
        game.refuse(new C2S_DrawCard { drawCount = int.MaxValue }, eProtocolError.NotEnoughStar, isWarning: true);

        game.setCount(eItem.Star, 0);
        game.refuse(new C2S_BuyItem { shopId = 1 }, eProtocolError.NotEnoughStar, isWarning: true);
        game.refuse(new C2S_BuyCardPack { packId = 3 }, eProtocolError.NotEnoughStar, isWarning: true);
        game.refuse(new C2S_BuyCardBack { cardBackId = 2 }, eProtocolError.NotEnoughStar, isWarning: true);
    }

    [Fact]
    public void theCatPackBeginsWithAKingAndFillsWithoutARepeat()
    {
        selectCatPack();
        // Set after the pack is bought, so its price does not matter: the stars cover exactly the
        // 50 paid draws, and a final count of 0 shows that the tutorial and advertisement draws
        // cost nothing.
        game.setCount(eItem.Star, 50 * constant(eConstantId.NeedCarDrawStarCount));

        var first = game.send<S2C_DrawCard>(new C2S_DrawCard { drawCount = 1, isTutorial = true });
        var paid = game.send<S2C_DrawCard>(new C2S_DrawCard { drawCount = 50 });
        // Asks for 5 when 1 + 50 of the 52 cards are drawn, so only the one left can come.
        var last = game.send<S2C_DrawCard>(new C2S_DrawCard { drawCount = 5, isShowAds = true });

        Assert.True(VirtualCard.getRow(first.cardIds[0]).isK);
        Assert.Equal("_p2", first.cardPack.getCardSpriteSuffix(first.cardIds[0]));
        Assert.Equal("_p1", first.cardPack.getCardSpriteSuffix(last.cardIds[0]));
        // Sorted and compared with 1 to 52, the three replies together can hold neither a repeat
        // nor a gap.
        Assert.Equal(Enumerable.Range(1, 52), first.cardIds.Concat(paid.cardIds).Concat(last.cardIds).Order());
        Assert.Equal(0, game.stars);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 4)]
    public void aCollectedMissionRaisesItsGoalAndReward(int isAccumulating, int carriedOver)
    {
        game.editTable(eTable.Mission, _ => [$"1\t8\t1\t0\t0\t3\t5\t2\t{isAccumulating}\t2\t10\t4\t1"]);
        // Gone from both copies, the missions begin afresh from the edited table; gone from the newest alone, they would be
        // the older copy's.
        Prefs.deleteKey(nameof(eVirtualDB.MISSION));
        game.relaunch(whileShut: () => File.Delete(Path.Combine(game.host.dataFolder, "prefs.last.json")));
        long stars = game.stars;

        // The goal is 3, and the fourth photo goes past it on purpose: an accumulating mission
        // then keeps the whole 4, not the surplus of 1, while the other kind restarts at 0.
        for (int photo = 1; photo <= 4; photo++)
            Assert.Equal(photo >= 3, game.send<S2C_PicturePhoto>(new C2S_PicturePhoto()).isCompleteMission);
        var mission = game.send<S2C_GetMissionReward>(new C2S_GetMissionReward { missionId = 1 }).mission;

        Assert.Equal((2, 7, carriedOver, 14), (mission.level, mission.destValue, mission.curValue, mission.rewardValue));
        // The claim pays the finished level's 10; the 14 in the reply is the next level's reward.
        Assert.Equal(stars + 10, game.stars);
    }

    /// <summary>
    /// Buys before using, since a pack the player does not own is refused. The purchase may change
    /// the star count, so set an exact count after this call.
    /// </summary>
    private void selectCatPack()
    {
        game.send(new C2S_BuyCardPack { packId = Constant.CAT_CARD_PACK_ID });
        game.send(new C2S_UseCardPack { packId = Constant.CAT_CARD_PACK_ID });
    }
}
