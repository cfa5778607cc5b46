namespace Game.Tests;

public sealed class DailyTests : ServerTest
{
    [Fact]
    public void theFirstLoginOfEachDateRenewsTheFreeStars()
    {
        var limits = row<DailyStarAdsRow>(eTable.DailyStarAds);
        game.send(new C2S_ShowDailyStarAds());
        for (int shown = 1; shown < limits.maxDailyShowCount; shown++)
        {
            game.refuse(new C2S_ShowDailyStarAds(), eProtocolError.StillCoolTime);
            game.host.now += TimeSpan.FromSeconds(limits.coolTime + 1);
            game.send(new C2S_ShowDailyStarAds());
        }

        game.relaunch();
        Assert.False(game.login.isDailyFirstLogin);
        game.refuse(new C2S_ShowDailyStarAds(), eProtocolError.NotAnymoreShowAds);

        game.relaunch(game.host.now.AddMonths(1) - game.host.now);
        Assert.True(game.login.isDailyFirstLogin);
        Assert.Equal(1, game.send<S2C_ShowDailyStarAds>(new C2S_ShowDailyStarAds()).showCount);
    }

    [Theory]
    [InlineData(-3, 2, eItem.Heart)]
    [InlineData(0, 2, eItem.Heart)]
    [InlineData(1, 3, eItem.Heart)]
    [InlineData(2, 1, eItem.Star)]
    public void theBonusCycleGoesOnOnlyFromOneDayToTheNext(int daysLater, int day, eItem buffKind)
    {
        game.send(new C2S_DailyBonusList());
        game.host.now = game.host.now.AddDays(1);
        game.send(new C2S_DailyBonusList());

        game.host.now = game.host.now.Date.AddDays(daysLater);
        var reply = game.send<S2C_DailyBonusList>(new C2S_DailyBonusList());
        Assert.Equal((day, buffKind), (reply.today, reply.buff.itemType));
    }

    [Fact]
    public void aFurtherBuffExtendsThePreviousEndEvenOneThatHasPassedAndTakesItsOwnPercentage()
    {
        var buff = new VirtualDailyBonusBuff();
        buff.reset();
        var start = game.host.now;
        buff.start(60, 50);
        buff.start(60, 20);
        Assert.Equal(start.AddSeconds(120).Ticks, buff.buffTime);
        Assert.Equal(120, buff.apply(eItem.Heart, 100));

        game.host.now = start.AddHours(1);
        buff.start(600, 50);
        Assert.Equal(start.AddSeconds(720).Ticks, buff.buffTime);
        Assert.False(buff.isCoolTime());
        Assert.Equal(100, buff.apply(eItem.Heart, 100));
    }

    [Fact]
    public void theBonusHeartsBuildNothingUntilTheNextGain()
    {
        int price = row<LandObjectRow>(eTable.LandObject, Constant.FIRST_CREATE_OBJECT_ID).needHeart;
        game.setCount(eItem.Heart, price - 1);
        for (int day = 1; game.count(eItem.Heart) < price; day++)
        {
            Assert.Equal(day, game.send<S2C_DailyBonusList>(new C2S_DailyBonusList()).today);
            game.send(new C2S_DailyBonusReward());
            game.relaunch(TimeSpan.FromDays(1));
        }

        Assert.Equal(0, game.lands.getPlayLastLandObjectId());
        var built = game.send<S2C_GetPlayingHeart>(new C2S_GetPlayingHeart { heart = 1 });
        Assert.Equal(0, built.oldLastLandObjectId);
        Assert.InRange(built.newLandObjectId, Constant.FIRST_CREATE_OBJECT_ID, int.MaxValue);
    }

    [Fact]
    public void theBonusEventPaysForThreeOfAKindOnlyAndEachDrawHasItsOwnCoolDown()
    {
        HashSet<int> kindCounts = [];
        for (int day = 0; day < 20; day++)
        {
            foreach (bool isShowAds in new[] { false, true })
            {
                long stars = game.stars;
                var reply = game.send<S2C_BonusEventDraw>(new C2S_BonusEventDraw { isShowAds = isShowAds });
                int kindCount = reply.cardIds.DistinctBy(id => VirtualCard.getRow(id).number).Count();
                kindCounts.Add(kindCount);

                Assert.Equal(3, reply.cardIds.Distinct().Count());
                Assert.Equal(kindCount == 1, game.stars > stars);
                game.refuse(new C2S_BonusEventDraw { isShowAds = isShowAds }, eProtocolError.StillCoolTime);
            }

            game.host.now = game.host.now.AddDays(1);
        }

        Assert.Equal([1, 2], kindCounts.Order());
    }

    [Fact]
    public void theWalkingCatOffersACardOnceADealAndAFewTimesADay()
    {
        game.send(new C2S_BuyCardPack { packId = Constant.CAT_CARD_PACK_ID });
        var drawCard = new C2S_ShowPlayingAds { rewardType = ePlayingAdsReward.Card };
        bool isOffered() => game.send<S2C_PlayingAdsStatus>(new C2S_PlayingAdsStatus()).isActiveDrawCard;

        for (int i = 0; i < row<PlayingAdsRow>(eTable.PlayingAds).maxDailyDrawCardShow; i++)
        {
            game.send(new C2S_GiveUpGame());
            Assert.True(isOffered());
            Assert.Equal(51 - i, game.send<S2C_ShowPlayingAds>(drawCard).cardPack!.getNotExistCount());
            Assert.False(isOffered());
        }

        game.refuse(drawCard, eProtocolError.NotAnymoreShowAds);
        Assert.InRange(game.send<S2C_ShowPlayingAds>(new C2S_ShowPlayingAds()).item!.id, eItem.Shuffle, eItem.Undo);
    }
}
