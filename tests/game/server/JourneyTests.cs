/*
 * Plays a new player's whole career in one test and sends each kind of request in another. The
 * career's helpers run in a fixed order on one save, each building on the hearts, stars and lands
 * that the earlier ones left, and it ends by comparing the databases before and after a relaunch.
 * The request test runs once on readable data and once on torn data, and looks only at the reply's
 * id or error.
 */
namespace Game.Tests;

public sealed class JourneyTests : ServerTest
{
    [Fact]
    public void aNewPlayerGetsThroughTheWholeGameAndFindsItAsLeft()
    {
        Assert.True(game.login.isDailyFirstLogin);
        winADeal(eWasteOpenCount.One);
        winADeal(eWasteOpenCount.Three);
        Assert.True(game.lands.isOpenLandObject(1, Constant.FIRST_CREATE_OBJECT_ID));

        collectEightDaysOfBonus();
        buyLandTwoAndFinishLandOne();
        goShopping();

        int missionId = game.mission(eMainMission.CompleteCatalog).id;
        Assert.Equal(2, game.send<S2C_GetMissionReward>(new C2S_GetMissionReward { missionId = missionId }).mission.level);

        game.send(new C2S_NewGame());
        player.turnStock();
        game.send(new C2S_Hint());
        game.send(new C2S_GetPlayingHeart { heart = 7 });
        // The search ends at the first card whose tap moves it, so one move is played and the
        // snapshot below includes it.
        Assert.Contains(Enumerable.Range(1, 52), cardId => player.tap(cardId) != null);
        var left = liveDatabases();

        game.relaunch();
        game.send(new C2S_ContinueGame());
        Assert.Equal(left, liveDatabases());
    }

    [Fact]
    public void everyRequestGetsItsOwnReplyOrAnErrorAndReportsUnreadableData()
    {
        // Most of these requests name row 0, which the tables log.
        Console.level = (int)Console.eLevel.Off;
        // The types are found by protocol id, so a new id without a matching C2S_ class fails
        // here. Each request keeps its default values except for the three set below.
        var requests = Enum.GetValues<eVirtualProtocol>().Where(id => id != eVirtualProtocol.TutorialSkip)
            .Select(id => (C2S_Game)Activator.CreateInstance(typeof(C2S_Game).Assembly.GetType($"Game.C2S_{id}")!)!)
            .ToList();
        requests.OfType<C2S_ShowPlayingLandObject>().Single().landObjectIds = [];
        requests.OfType<C2S_EnterLand>().Single().landId = 1;
        requests.OfType<C2S_BuyItem>().Single().shopId = 1;

        Assert.All(requests, request =>
        {
            var reply = game.request(request);
            // A successful reply carries the id of its request, a failed one 0.
            Assert.Equal(reply.isSuccess ? request.pid : 0, reply.pid);
        });

        // The loaded databases are dropped first; otherwise the requests would be answered from
        // memory and the torn text never read.
        GameServerManager.instance.clearVirtualLazyDB();
        foreach (string name in Enum.GetNames<eVirtualDB>())
            Prefs.setString(name, "{ torn");
        Assert.All(requests, request => Assert.Equal((int)eProtocolError.FailedFindDB, game.request(request).error));
    }

    // Read without storing, so that it is the quit which must save the deal.
    private List<string> liveDatabases() =>
    [
        .. new IVirtualDB[]
        {
            game.db<VirtualUserDB>(), game.db<VirtualSolitaireDB>(), game.db<VirtualItemDB>(), game.db<VirtualLandObjectDB>(),
            game.db<VirtualLandDB>(), game.db<VirtualPlayDB>(), game.db<VirtualAdsDB>(), game.db<VirtualMissionDB>(),
            game.db<VirtualStatisticsDB>(), game.db<VirtualCardDB>(), game.db<VirtualDailyBonusDB>(), game.db<VirtualCatalogDB>(),
        }.Select(db => Json.write(db)),
    ];

    private void winADeal(eWasteOpenCount draw)
    {
        OptionManager.instance.setWasteOpenCount(draw);
        game.send(new C2S_NewGame());
        // Giving up deals the next game, so no new one is asked for. Thirty lost deals are allowed
        // and the 31st fails the test.
        for (int losses = 0; !player.playOut(); losses++)
        {
            Assert.True(losses < 30, "No deal came out.");
            game.send(new C2S_GiveUpGame());
        }

        Assert.Equal(eCardMoveResult.Complete, player.lastResult);
        // The completion comes before its reward, and once both are done there is no deal left to
        // restart.
        game.send(new C2S_CompleteGame { playTime = 50 });
        game.send(new C2S_GetCompleteGameReward());
        game.refuse(new C2S_Restart(), eProtocolError.FailedRestart);
    }

    /// <summary>
    /// The first relaunch already moves on a day, so the day of the first login goes unclaimed and
    /// the count still starts at 1.
    /// </summary>
    private void collectEightDaysOfBonus()
    {
        for (int day = 1; day <= 8; day++)
        {
            game.relaunch(TimeSpan.FromDays(1));
            var list = game.send<S2C_DailyBonusList>(new C2S_DailyBonusList());
            var reward = game.send<S2C_DailyBonusReward>(new C2S_DailyBonusReward());

            // Days 1 to 7 count up with a heart buff. The eighth starts again at day 1, now with a
            // star buff.
            Assert.Equal(day <= 7 ? (day, eItem.Heart) : (1, eItem.Star), (list.today, list.buff.itemType));
            Assert.True(reward.items.getItemCount() > 0 || reward.buff.isCoolTime());
            Assert.True(game.send<S2C_DailyBonusList>(new C2S_DailyBonusList()).isReceived);
            // A second claim on the same day is answered without an error but pays no items.
            Assert.Equal(0, game.send<S2C_DailyBonusReward>(new C2S_DailyBonusReward()).items.getItemCount());
        }
    }

    private void buyLandTwoAndFinishLandOne()
    {
        earnStars(row<LandRow>(eTable.Land, 2).needStar);
        Assert.Equal(2, game.send<S2C_OpenLand>(new C2S_OpenLand { landId = 2 }).lands.playLandId);
        var first = row<LandObjectRow>(eTable.LandObject, game.lands.getPlayNextLandObjectId());
        // The hearts sent are the sale price of one object, so exactly that object is built in
        // land two before land one is finished.
        var built = game.send<S2C_GetPlayingHeart>(new C2S_GetPlayingHeart { heart = first.saleNeedHeart });
        Assert.Equal(first.id, built.newLandObjectId);

        game.send(new C2S_EnterLand { landId = 1 });
        // Land two is named as the new land although it was bought earlier, and the object built
        // there must remain its last.
        Assert.Equal(2, game.finishLand().newLandId);
        Assert.True(game.lands.isCompletePlayLand());
        Assert.Equal(first.id, game.lands.getLastLandObjectId(2));
    }

    private void goShopping()
    {
        // This tops the balance up to at least 200 stars; it does not add 200 to it.
        earnStars(200);
        var offer = row<ShopRow>(eTable.Shop);
        long held = game.count(offer.buytype);
        game.send(new C2S_BuyItem { shopId = offer.id });
        Assert.Equal(held + offer.buyValue, game.count(offer.buytype));

        game.send(new C2S_BuyCardBack { cardBackId = 2 });
        game.send(new C2S_UseCardBack { cardBackId = 2 });
        game.send(new C2S_BuyCardPack { packId = 3 });
        game.send(new C2S_UseCardPack { packId = 3 });
        game.send(new C2S_DrawCard { drawCount = 4 });

        game.relaunch();
        var pack = game.login.selectCardPack;
        // Four draws leave 48 of 52 cards missing, so no draw gave a duplicate. The values come
        // from the login after a relaunch, which shows that they were stored.
        Assert.Equal((2, 3, 48), (game.login.selectCardBackId, pack.packId, pack.getNotExistCount()));
    }

    /// <summary>
    /// Asks for rewards until the balance reaches the count. It may overshoot, sends nothing when
    /// there are enough stars already, and ends only because each reward adds some.
    /// </summary>
    private void earnStars(int count)
    {
        while (game.stars < count)
            game.send(new C2S_NotificationLtuReward());
    }
}
