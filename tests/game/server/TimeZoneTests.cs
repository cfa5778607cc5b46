using System.Text.Json.Nodes;

namespace Game.Tests;

/// <summary>
/// A deadline is a length of real time: the clock going back an hour as daylight saving ends, or a move to another time
/// zone between launches, neither lengthens nor restarts it, and a save of an earlier version, which held local times only,
/// reads as it was meant.
/// </summary>
public sealed class TimeZoneTests : ServerTest
{
    private static readonly TimeZoneInfo m_newYork = TimeZoneInfo.FindSystemTimeZoneById("America/New_York");
    private static readonly TimeZoneInfo m_tokyo = TimeZoneInfo.FindSystemTimeZoneById("Asia/Tokyo");
    private static readonly TimeZoneInfo m_losAngeles = TimeZoneInfo.FindSystemTimeZoneById("America/Los_Angeles");

    // Half an hour before daylight saving ends in New York: 01:30 EDT, and forty minutes on the clock reads 01:10 EST.
    private static readonly DateTime m_beforeFallBack = new(2026, 11, 1, 5, 30, 0, DateTimeKind.Utc);

    private TimeSpan drawPause => TimeSpan.FromSeconds(row<BonusEventRow>(eTable.BonusEvent).coolTime);
    private TimeSpan starPause => TimeSpan.FromSeconds(row<DailyStarAdsRow>(eTable.DailyStarAds).coolTime);

    [Fact]
    public void theBuffTheFreeDrawAndTheFreeStarsEndAtTheirRealTimeAcrossTheFallBackAndARelaunch()
    {
        game.host.zone = m_newYork;
        game.relaunch(m_beforeFallBack - game.host.utcNow);
        var start = game.host.utcNow;
        var buff = TimeSpan.FromSeconds(takeTheBuff());
        game.send(new C2S_BonusEventDraw { isShowAds = false });
        game.send(new C2S_ShowDailyStarAds());
        Assert.Equal(TimeSpan.FromHours(1), buff);

        // Before the change, just after it, at the moment the clock reads the start's hour again, and past each end.
        foreach (var passed in (TimeSpan[])[TimeSpan.FromMinutes(20), TimeSpan.FromMinutes(31), TimeSpan.FromMinutes(40), TimeSpan.FromMinutes(59)])
        {
            foreach (bool isRelaunched in new[] { false, true })
            {
                if (isRelaunched)
                    game.relaunch(start + passed - game.host.utcNow);
                else
                    game.host.utcNow = start + passed;
                Assert.Equal((buff - passed).TotalSeconds, seconds(game.db<VirtualDailyBonusDB>().buff.buffTime), 3);
                Assert.Equal((drawPause - passed).TotalSeconds, seconds(drawCoolTime()), 3);
                Assert.Equal(Math.Max((starPause - passed).TotalSeconds, 0), Math.Max(seconds(starCoolTime()), 0), 3);
            }
        }

        Assert.DoesNotContain(game.host.logEntries, entry => entry.message.Contains("ahead of", StringComparison.Ordinal));
    }

    [Fact]
    public void aMoveFromTokyoToLosAngelesBetweenLaunchesKeepsEveryDeadlineWhereItWas()
    {
        game.host.zone = m_tokyo;
        game.relaunch(new DateTime(2027, 1, 5, 1, 0, 0, DateTimeKind.Utc) - game.host.utcNow);
        double buff = takeTheBuff();
        game.send(new C2S_BonusEventDraw { isShowAds = false });
        game.send(new C2S_BonusEventDraw { isShowAds = true });

        game.host.zone = m_losAngeles;
        game.relaunch(TimeSpan.FromMinutes(10));
        Assert.Equal(buff - 600, seconds(game.db<VirtualDailyBonusDB>().buff.buffTime), 3);
        Assert.Equal(drawPause.TotalSeconds - 600, seconds(drawCoolTime()), 3);
        // The advertisement's draw opens at the next midnight, which in Los Angeles comes before Tokyo's.
        Assert.Equal(VirtualPlayDB.nextMidnight().Ticks, game.db<VirtualPlayDB>().bonusEventAdsCoolTime);
        Assert.Equal(
        [
            "The daily bonus's day, 2027-01-05, lay 24 h 00 min ahead of today, 2027-01-04, and is taken as today",
            "The bonus event's advertisement draw lay 13 h 50 min ahead of the clock, 6 h 50 min at most, and is set to end 6 h 50 min from now",
        ], aheadLines());
    }

    /// <summary>
    /// A save of the version before held a deadline as local ticks only: those are the local time of the zone the player was
    /// in, read through the zone's rules on their day. An hour that New York's clock passes twice is its first passing, one
    /// that it skips goes on from the hour before; then the save holds it as this version does, so that a move keeps it.
    /// </summary>
    [Theory]
    [InlineData("2026-10-20T12:00:00", "2026-10-20T16:00:00")]
    [InlineData("2026-11-01T01:45:00", "2026-11-01T05:45:00")]
    [InlineData("2026-11-01T02:15:00", "2026-11-01T07:15:00")]
    [InlineData("2027-03-14T02:30:00", "2027-03-14T07:30:00")]
    public void aDeadlineThatTheVersionBeforeWroteIsTheLocalTimeOfThePlayersZone(string localEnd, string utcEnd)
    {
        var end = DateTime.SpecifyKind(DateTime.ParseExact(utcEnd, "s", System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        long local = DateTime.ParseExact(localEnd, "s", System.Globalization.CultureInfo.InvariantCulture).Ticks;
        game.host.zone = m_newYork;
        game.relaunch(end - TimeSpan.FromMinutes(30) - game.host.utcNow, opened: () => editBuff(buff =>
        {
            buff["m_itemType"] = (int)eItem.Heart;
            buff["m_itemPercentage"] = 100;
            buff["m_buffTime"] = local;
            buff.Remove("m_buffTimeUtc");
        }));

        Assert.Equal(end.Ticks, game.db<VirtualDailyBonusDB>().buff.buffTime);
        game.host.zone = m_tokyo;
        game.relaunch(TimeSpan.FromMinutes(10));
        Assert.Equal(1200, seconds(game.db<VirtualDailyBonusDB>().buff.buffTime), 3);
    }

    /// <summary>
    /// What this version writes, the version before reads as it always did: the local ticks of the end in the player's zone
    /// stay where they were, and the universal ticks lie beside them. Where that version then set the end anew, the universal
    /// ticks it kept unread no longer fit, and the local ticks that it wrote hold.
    /// </summary>
    [Fact]
    public void theVersionBeforeReadsTheLocalEndAndWhatItWritesAgainHolds()
    {
        game.host.zone = m_newYork;
        game.relaunch(new DateTime(2026, 10, 31, 16, 0, 0, DateTimeKind.Utc) - game.host.utcNow);
        var end = game.host.utcNow.AddSeconds(takeTheBuff());
        game.relaunch();

        var stored = storedBuff();
        Assert.Equal(new DateTime(2026, 10, 31, 13, 0, 0).Ticks, stored["m_buffTime"]!.GetValue<long>());
        Assert.Equal(end.Ticks, stored["m_buffTimeUtc"]!.GetValue<long>());

        // The version before sets the end anew by its wall clock, to some time within the hour.
        long later = new DateTime(2026, 10, 31, 12, 50, 0).AddTicks(12345).Ticks;
        game.relaunch(opened: () => editBuff(buff => buff["m_buffTime"] = later));
        Assert.Equal(new DateTime(2026, 10, 31, 16, 50, 0).AddTicks(12345).Ticks, game.db<VirtualDailyBonusDB>().buff.buffTime);
    }

    /// <summary>
    /// A bonus collected in Tokyo in the morning and listed again that afternoon in Los Angeles, where it is still the day
    /// before: as under a clock set back a day, the cycle stays on its day and the bonus may be taken again, its buff
    /// running from now for no longer than a buff lasts; then the week goes on a day at a time.
    /// </summary>
    [Fact]
    public void aBonusListedAgainAfterAMoveWestAcrossTheDateLineIsAsUnderAClockSetBackADay()
    {
        game.host.zone = m_tokyo;
        game.relaunch(new DateTime(2027, 1, 2, 0, 0, 0, DateTimeKind.Utc) - game.host.utcNow);
        takeTheBuff();

        game.host.zone = m_losAngeles;
        game.relaunch(TimeSpan.FromHours(1));
        Assert.Equal(
            ["The daily bonus's day, 2027-01-02, lay 24 h 00 min ahead of today, 2027-01-01, and is taken as today"],
            aheadLines());
        var listed = game.send<S2C_DailyBonusList>(new C2S_DailyBonusList());
        Assert.Equal((7, false), (listed.today, listed.isReceived));
        Assert.False(game.send<S2C_DailyBonusReward>(new C2S_DailyBonusReward()).isAlreadyRecv);
        Assert.Equal(3600, seconds(game.db<VirtualDailyBonusDB>().buff.buffTime), 3);

        game.relaunch(TimeSpan.FromDays(1));
        Assert.Equal(1, game.send<S2C_DailyBonusList>(new C2S_DailyBonusList()).today);
    }

    /// <summary>The seventh day's bonus, which brings a buff; the seconds it lasts.</summary>
    private double takeTheBuff()
    {
        game.send(new C2S_DailyBonusList());
        editDaily(daily => daily["m_today"] = 7);
        Assert.False(game.send<S2C_DailyBonusReward>(new C2S_DailyBonusReward()).isAlreadyRecv);
        return seconds(game.db<VirtualDailyBonusDB>().buff.buffTime);
    }

    private long drawCoolTime() => game.send<S2C_BonusEventCoolTime>(new C2S_BonusEventCoolTime()).drawCoolTime;

    private long starCoolTime() => game.send<S2C_DailyStarShowCount>(new C2S_DailyStarShowCount()).coolTime;

    private double seconds(long utcTicks) => (new DateTime(utcTicks, DateTimeKind.Utc) - game.host.utcNow).TotalSeconds;

    private string[] aheadLines() =>
        [.. game.host.logEntries.Select(entry => entry.message).Where(message => message.Contains(" ahead of ", StringComparison.Ordinal))];

    private static JsonObject storedBuff() =>
        JsonNode.Parse(Prefs.getString(nameof(eVirtualDB.DAILYBONUS)))!["m_buff"]!.AsObject();

    private static void editBuff(Action<JsonObject> edit) => editDaily(daily => edit(daily["m_buff"]!.AsObject()));

    private static void editDaily(Action<JsonObject> edit)
    {
        var root = JsonNode.Parse(Prefs.getString(nameof(eVirtualDB.DAILYBONUS)))!.AsObject();
        edit(root);
        Prefs.setString(nameof(eVirtualDB.DAILYBONUS), root.ToJsonString());
    }
}
