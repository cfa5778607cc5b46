/*
 * Moves the clock forward and back to check what the server ties to dates and pauses: the daily
 * bonus and its buff, the free stars, the bonus event and the walking cat's cards. Time passes in
 * two ways: setting game.host.now changes it under the running game, while game.relaunch moves it
 * by a span, which may be negative, and starts the game again. Limits and pauses are read from the
 * tables where the tests can, and the helpers at the end turn stored deadlines into seconds and
 * collect the log lines about a clock that ran ahead.
 */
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
            // Asked again at once, the advertisement is refused; one second past the pause it is
            // allowed, until the daily number is used up.
            game.refuse(new C2S_ShowDailyStarAds(), eProtocolError.StillCoolTime);
            game.host.now += TimeSpan.FromSeconds(limits.coolTime + 1);
            game.send(new C2S_ShowDailyStarAds());
        }

        game.relaunch();
        Assert.False(game.login.isDailyFirstLogin);
        // The answer names the daily limit, and not the pause that the last showing has just
        // begun.
        game.refuse(new C2S_ShowDailyStarAds(), eProtocolError.NotAnymoreShowAds);

        // A month later to the day, so that a comparison of the day number alone would take it for
        // the same date.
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

        // The clock goes to the start of a date, so the next day may begin less than 24 hours
        // after the last request and still count as the next. By then the cycle stands at day 2:
        // the same date or an earlier one keeps it, one day on gives 3, and a gap of two starts
        // again at 1.
        game.host.now = game.host.now.Date.AddDays(daysLater);
        var reply = game.send<S2C_DailyBonusList>(new C2S_DailyBonusList());
        Assert.Equal((day, buffKind), (reply.today, reply.buff.itemType));
    }

    // A week played under a clock a year ahead, then the clock set right: the bonus of that day may be taken again, as under
    // any clock set back, and then the week goes on a day at a time.
    [Fact]
    public void aWeekPlayedUnderAClockAYearAheadGoesOnOnceTheClockIsRight()
    {
        var trueDay = game.host.now;
        game.relaunch(TimeSpan.FromDays(365));
        for (int day = 1; day <= 7; day++)
        {
            Assert.Equal(day, game.send<S2C_DailyBonusList>(new C2S_DailyBonusList()).today);
            game.send(new C2S_DailyBonusReward());
            // The clock stays on the seventh day, so that this is the day it is set back from.
            if (day < 7)
                game.relaunch(TimeSpan.FromDays(1));
        }

        game.relaunch(trueDay - game.host.now);
        var (today, buff) = listed();
        Assert.Equal(7, today);
        Assert.InRange(remaining(buff), 3599, 3600);
        Assert.False(game.send<S2C_DailyBonusReward>(new C2S_DailyBonusReward()).isAlreadyRecv);
        // Taking the bonus again leaves the buff at one hour from now; it is not added to the hour
        // already listed.
        Assert.InRange(remaining(listed().buff), 3599, 3600);

        // After day 7 the cycle starts again at 1, and each true day moves it on by one.
        foreach (int day in (int[])[1, 2])
        {
            game.relaunch(TimeSpan.FromDays(1));
            Assert.Equal(day, listed().today);
            game.send(new C2S_DailyBonusReward());
        }
    }

    // The cool-downs of the bonus event and of the free stars, set under a clock ahead, last at most their own length once the
    // clock is right, and each that was brought back is told once, in hours and minutes: the advertisement's draw only when
    // the clock ahead stood on a later day. Then each draw opens when its own pause is over, and sets its pause anew.
    [Theory]
    [InlineData(365 * 24, "8764 h 00 min", "8774 h 00 min", "8760 h 01 min")]
    [InlineData(6, "10 h 00 min", null, "6 h 01 min")]
    public void aCoolDownSetUnderAClockAheadLastsAtMostItsOwnLength(int hoursAhead, string drawAhead, string? adsAhead, string starAhead)
    {
        // The test begins 14 hours before midnight. Six hours ahead, the free draw's 4 hours end
        // 10 hours from the true time and the star pause 6 hours and 1 minute from it. The
        // advertisement's draw ends at the same midnight as it would have, 14 hours off, so
        // nothing is told of it. A year ahead its midnight lies 8760 + 14 = 8774 hours away.
        var trueTime = game.host.utcNow;
        game.relaunch(TimeSpan.FromHours(hoursAhead));
        game.send(new C2S_BonusEventDraw { isShowAds = false });
        game.send(new C2S_BonusEventDraw { isShowAds = true });
        game.send(new C2S_ShowDailyStarAds());

        // Back to the true time, with the pauses still stored under the clock that was ahead.
        game.relaunch(trueTime - game.host.utcNow);
        var drawPause = TimeSpan.FromSeconds(row<BonusEventRow>(eTable.BonusEvent).coolTime);
        Assert.Equal((trueTime + drawPause).Ticks, game.send<S2C_BonusEventCoolTime>(new C2S_BonusEventCoolTime()).drawCoolTime);
        string[] told =
        [
            $"The bonus event's free draw lay {drawAhead} ahead of the clock, 4 h 00 min at most, and is set to end 4 h 00 min from now",
            .. adsAhead == null ? (string[])[] :
                [$"The bonus event's advertisement draw lay {adsAhead} ahead of the clock, 14 h 00 min at most, and is set to end 14 h 00 min from now"],
            $"The pause between free-star advertisements lay {starAhead} ahead of the clock, 0 h 01 min at most, and is set to end 0 h 01 min from now",
        ];
        Assert.Equal(told, aheadLines());

        game.refuse(new C2S_BonusEventDraw { isShowAds = false }, eProtocolError.StillCoolTime);
        game.relaunch(drawPause + TimeSpan.FromSeconds(1));
        var drawn = game.host.utcNow;
        game.send(new C2S_BonusEventDraw { isShowAds = false });
        var midnight = trueTime.Date.AddDays(1);
        // The free draw is open after its 4 hours, but the advertisement's still waits for
        // midnight: the two do not share a pause.
        game.refuse(new C2S_BonusEventDraw { isShowAds = true }, eProtocolError.StillCoolTime);
        game.relaunch(midnight.AddSeconds(1) - game.host.utcNow);
        var last = game.send<S2C_BonusEventDraw>(new C2S_BonusEventDraw { isShowAds = true });
        // The advertisement's draw sets its own pause to the following midnight and leaves the
        // free draw's end where it was.
        Assert.Equal(((drawn + drawPause).Ticks, midnight.AddDays(1).Ticks), (last.drawCoolTime, last.adsCoolTime));
        Assert.Equal(3, last.cardIds.Distinct().Count());
        // Two more launches have added no line, so each pause was told once.
        Assert.Equal(told, aheadLines());
    }

    // A clock set right by a few minutes, as a system does now and then, leaves the free draw's pause as it was set, a few
    // minutes beyond its length from the new time; set back further, the clock ran ahead, and the pause ends its length
    // from now.
    [Theory]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(6, 0)]
    [InlineData(90, 0)]
    public void aPauseAFewMinutesAheadOfItsLengthStaysAsItWasSet(int minutesBack, int minutesBeyond)
    {
        game.send(new C2S_BonusEventDraw { isShowAds = false });
        game.relaunch(-TimeSpan.FromMinutes(minutesBack));
        var drawPause = TimeSpan.FromSeconds(row<BonusEventRow>(eTable.BonusEvent).coolTime);
        long end = game.send<S2C_BonusEventCoolTime>(new C2S_BonusEventCoolTime()).drawCoolTime;
        // Up to five minutes are let pass: set back by 5, the pause ends 4 h 05 min from now, as
        // it was stored. Set back by 6, it is cut to 4 h from now, and one line tells of it.
        Assert.Equal((game.host.utcNow + drawPause + TimeSpan.FromMinutes(minutesBeyond)).Ticks, end);
        Assert.Equal(minutesBeyond == 0 ? 1 : 0, aheadLines().Length);
    }

    [Fact]
    public void aFurtherBuffExtendsThePreviousEndEvenOneThatHasPassedAndTakesItsOwnPercentage()
    {
        var buff = new VirtualDailyBonusBuff();
        buff.reset();
        var start = game.host.now;
        buff.start(60, 50);
        buff.start(60, 20);
        // The second minute is added to the end of the first, and the percentage is replaced, not
        // summed: 100 hearts become 120, not 170.
        Assert.Equal(start.AddSeconds(120).Ticks, buff.buffTime);
        Assert.Equal(120, buff.apply(eItem.Heart, 100));

        game.host.now = start.AddHours(1);
        buff.start(600, 50);
        // Counted from the old end at 120 seconds, the 600 more reach 720, which is long past
        // after an hour. The buff is therefore over as soon as it starts, and the hearts stay at
        // 100.
        Assert.Equal(start.AddSeconds(720).Ticks, buff.buffTime);
        Assert.False(buff.isCoolTime());
        Assert.Equal(100, buff.apply(eItem.Heart, 100));
    }

    [Fact]
    public void theBonusHeartsBuildNothingUntilTheNextGain()
    {
        int price = row<LandObjectRow>(eTable.LandObject, Constant.FIRST_CREATE_OBJECT_ID).needHeart;
        game.setCount(eItem.Heart, price - 1);
        // Takes the bonus day by day until the hearts reach the price of the first object.
        for (int day = 1; game.count(eItem.Heart) < price; day++)
        {
            Assert.Equal(day, game.send<S2C_DailyBonusList>(new C2S_DailyBonusList()).today);
            game.send(new C2S_DailyBonusReward());
            game.relaunch(TimeSpan.FromDays(1));
        }

        Assert.Equal(0, game.lands.getPlayLastLandObjectId());
        // A single heart from play is enough to build, as the price was already covered by the
        // bonus.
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
                // The number of different ranks among the three cards: 1 is three of a kind, the
                // only result that pays stars.
                int kindCount = reply.cardIds.DistinctBy(id => VirtualCard.getRow(id).number).Count();
                kindCounts.Add(kindCount);

                Assert.Equal(3, reply.cardIds.Distinct().Count());
                Assert.Equal(kindCount == 1, game.stars > stars);
                // The refusal falls on the draw just made. The advertisement's draw still works
                // right after the free one was refused.
                game.refuse(new C2S_BonusEventDraw { isShowAds = isShowAds }, eProtocolError.StillCoolTime);
            }

            game.host.now = game.host.now.AddDays(1);
        }

        // Over the 40 draws both results must turn up, and three different ranks not once.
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
            // A new deal brings the offer back, until the daily number is reached.
            game.send(new C2S_GiveUpGame());
            Assert.True(isOffered());
            // Each card drawn is one the pack lacked: 51 are missing after the first, 50 after the
            // second.
            Assert.Equal(51 - i, game.send<S2C_ShowPlayingAds>(drawCard).cardPack!.getNotExistCount());
            Assert.False(isOffered());
        }

        game.refuse(drawCard, eProtocolError.NotAnymoreShowAds);
        // Only the cards are used up for the day; the other reward is still given.
        Assert.InRange(game.send<S2C_ShowPlayingAds>(new C2S_ShowPlayingAds()).item!.id, eItem.Shuffle, eItem.Undo);
    }

    private (int today, VirtualDailyBonusBuff buff) listed()
    {
        var reply = game.send<S2C_DailyBonusList>(new C2S_DailyBonusList());
        return (reply.today, reply.buff);
    }

    private double remaining(VirtualDailyBonusBuff buff) => seconds(buff.buffTime);

    /// <summary>
    /// Finds the lines by the words they share, in the order they were logged and across
    /// relaunches.
    /// </summary>
    private string[] aheadLines() =>
        [.. game.host.logEntries.Select(entry => entry.message).Where(message => message.Contains(" ahead of ", StringComparison.Ordinal))];

    /// <summary>
    /// Reads the deadline as ticks in UTC. The result is negative once the deadline has passed.
    /// </summary>
    private double seconds(long deadline) => (new DateTime(deadline, DateTimeKind.Utc) - game.host.utcNow).TotalSeconds;
}
