/*
 * Plays ads through a simulated game and checks who is answered, with what, and which placements
 * rest afterwards. A test first writes the placement rows it needs, then calls start to reach the
 * lobby, then requests ads through ask or straight from the manager. Answers gather in m_answers
 * in the order in which they arrive, while watchAd and abandonAd end the ad on the screen. xUnit
 * builds a new instance for each test, so the game and the list begin fresh.
 */
namespace Game.Tests;

public sealed class AdTests : IDisposable
{
    private readonly GameDriver m_game = new();
    /// <summary>
    /// One entry for each answer, in order of arrival, so comparing the whole list also shows that
    /// no request was answered twice.
    /// </summary>
    private readonly List<bool> m_answers = [];

    /// <summary>
    /// Read anew at each use, so that after a relaunch the tests speak to the manager that is the
    /// instance then.
    /// </summary>
    private static GameAdsManager ads => GameAdsManager.instance;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void waitingEarnsTheRewardAndItsCoolTimeOutlastsARelaunch()
    {
        // The row is written before the launch.
        m_game.setPlacement(eAdsController.ShopFreeStar, coolTime: 600);
        start();

        ask(eAdsController.ShopFreeStar);
        // At 2.9 seconds the ad is still up and nobody has been answered; watchAd then waits out
        // the rest.
        m_game.wait(2.9f);
        Assert.True(ads.isShowing && m_game.isAdShowing);
        Assert.Empty(m_answers);
        m_game.watchAd();
        // The two seconds of slack allow for time that passes between the end of the ad and this
        // line.
        Assert.InRange(SystemHelper.getRemainSecondFromNow(ads.getCoolTime(eAdsController.ShopFreeStar)), 598, 600);

        m_game.relaunch();
        // The request is made when isEnable is false, because of the short circuit. It brings no
        // ad and is answered with false, which is the second entry below.
        Assert.False(ads.isEnable(eAdsController.ShopFreeStar) || ask(eAdsController.ShopFreeStar));
        Assert.Equal([true, false], m_answers);
        // The cool time began before this moment, so a full 600 seconds from here is sure to reach
        // its end.
        m_game.host.now += TimeSpan.FromSeconds(600);
        Assert.True(ads.isEnable(eAdsController.ShopFreeStar));
    }

    // An ad watched under a clock some hours ahead rests its placement for its own cool time from the true hour, not until the
    // hour that the clock showed; the same day, so that the day's first launch does not clear it anyway.
    [Fact]
    public void aCoolTimeSetUnderAClockAheadRestsThePlacementOnlyItsOwnLength()
    {
        m_game.setPlacement(eAdsController.ShopFreeStar, coolTime: 600);
        // Kept so that the clock can be put back to it after the ad.
        var trueTime = m_game.host.now;
        m_game.host.now = trueTime.AddHours(6);
        start();
        ask(eAdsController.ShopFreeStar);
        m_game.watchAd();

        // The difference is negative, about minus six hours, and takes the clock back to the true
        // hour for the second run.
        m_game.relaunch(trueTime - m_game.host.now);
        Assert.InRange(SystemHelper.getRemainSecondFromNow(ads.getCoolTime(eAdsController.ShopFreeStar)), 590, 600);
        // The ad was watched 6 h ahead and rests for 600 s, so its stored end lies 6 h 10 min
        // ahead; it is cut to the placement's own 10 min. The order of the two messages is checked
        // as well.
        Assert.Equal(
        [
            "The cool time of advertisement 14 lay 6 h 10 min ahead of the clock, 0 h 10 min at most, and is set to end 0 h 10 min from now",
            "The time the player left lay 6 h 00 min ahead of the clock, and is taken as now",
        ],
            m_game.host.logEntries.Select(entry => entry.message).Where(message => message.Contains(" ahead of ", StringComparison.Ordinal)));
        // One second more than the longest rest that the range above allows.
        m_game.host.now += TimeSpan.FromSeconds(601);
        Assert.True(ads.isEnable(eAdsController.ShopFreeStar));
    }

    // The heart advertisement rests its placement for its own half hour of real time: watched just before New York's clock
    // goes back an hour, or late in the evening in Tokyo before a move to Los Angeles, where it is still the morning of that
    // day, it ends when that half hour is over, before and after a relaunch, and never shows more than its length.
    [Theory]
    [InlineData("America/New_York", 5, "America/New_York")]
    [InlineData("Asia/Tokyo", 14, "America/Los_Angeles")]
    public void theHeartAdsRestEndsAtItsRealTimeAcrossTheFallBackAndAMove(string zone, int utcHour, string laterZone)
    {
        m_game.host.zone = TimeZoneInfo.FindSystemTimeZoneById(zone);
        // 05:45 UTC is 01:45 in New York, a quarter of an hour before the clock goes back at 06:00
        // UTC. 14:45 UTC is 23:45 in Tokyo.
        m_game.host.utcNow = new DateTime(2026, 11, 1, utcHour, 45, 0, DateTimeKind.Utc);
        start();
        ask(eAdsController.ShopFreeHeart);
        m_game.watchAd();
        // The stored end is a count of UTC ticks, which is why it can be compared after a change
        // of zone and turned into a UTC time further down.
        long end = ads.getCoolTime(eAdsController.ShopFreeHeart);
        // Reads both the stored end and the clock at each call, so it can be asked again after
        // either has moved.
        double left() => SystemHelper.getRemainSecondFromNow(ads.getCoolTime(eAdsController.ShopFreeHeart));
        Assert.InRange(left(), 1790, 1800);

        // Of 1800 seconds 1200 are gone, so 600 are left. New York's clock now shows 01:05,
        // earlier than when the ad was watched, and a rest kept in local time would come out an
        // hour too long.
        m_game.host.utcNow += TimeSpan.FromMinutes(20);
        Assert.InRange(left(), 590, 600);
        m_game.host.zone = TimeZoneInfo.FindSystemTimeZoneById(laterZone);
        m_game.relaunch();
        Assert.Equal(end, ads.getCoolTime(eAdsController.ShopFreeHeart));
        Assert.False(ads.isEnable(eAdsController.ShopFreeHeart));
        m_game.host.utcNow = new DateTime(end, DateTimeKind.Utc).AddSeconds(1);
        Assert.True(ads.isEnable(eAdsController.ShopFreeHeart));
    }

    [Fact]
    public void theCallerHearsOfItsAdBeforeThePlacementRests()
    {
        m_game.setPlacement(eAdsController.ShopFreeStar, coolTime: 600);
        start();
        // Stays null if the answer never comes, and the assertion below fails on null too.
        bool? wasOpenAtAnswer = null;

        // Asks the manager directly, because the gate has to be read inside the callback, at the
        // moment of the answer.
        ads.show(eAdsController.ShopFreeStar, _ => wasOpenAtAnswer = ads.isEnable(eAdsController.ShopFreeStar));
        m_game.host.step();
        m_game.watchAd();

        Assert.True(wasOpenAtAnswer);
        Assert.False(ads.isEnable(eAdsController.ShopFreeStar));
    }

    [Fact]
    public void closingEarlyEarnsNothingAndCostsNothing()
    {
        start();

        ask(eAdsController.ShopFreeStar);
        m_game.abandonAd();
        // A second ad straight after the first shows that leaving early set no cool time.
        Assert.True(ask(eAdsController.ShopFreeStar));
        // The back key ends this ad in the same way as abandoning it, with an answer of false.
        m_game.pointer.back();
        m_game.wait(1);

        Assert.Equal([false, false], m_answers);
        Assert.Null(m_game.find<UIWindow>());
    }

    [Fact]
    public void theGameStandsStillBeneathAnAdAndNoPhotoIsTakenOfIt()
    {
        start();
        bool? wasInPhoto = null;
        // The game's own time, which must stay at this value for as long as the ad is up.
        double time = Clock.time;
        // The routine starts before the ad is requested, so its wait for the end of the frame is
        // pending when the ad comes.
        m_game.scene.startRoutine(coTakePhoto());

        ask(eAdsController.ResultBonus);
        m_game.wait(2);
        m_game.minimise();
        Assert.Equal(time, Clock.time);
        // A touch at this point has to land within the ad's panel, or it would reach the game
        // beneath.
        Assert.True(Ui.hitTest(new Vector2(540, 100))!.isWithin(StandInAdPanel.current!.node));

        m_game.watchAd();
        // False rather than null: the routine did reach its end of frame, and no ad was showing
        // then.
        Assert.False(wasInPhoto);
        Assert.True(Clock.time > time);
        Assert.Null(m_game.find<UIMessageBox>());

        IEnumerator coTakePhoto()
        {
            yield return Wait.endOfFrame;
            wasInPhoto = m_game.isAdShowing;
        }
    }

    [Fact]
    public void everyRequestGetsItsOwnAnswerOnce()
    {
        start();
        List<bool> second = [];

        // Both requests are made without a frame between them, so the second arrives while the
        // first is still unanswered. Separate lists show which caller each answer went to.
        ads.show(eAdsController.ResultBonus, m_answers.Add);
        ads.show(eAdsController.DrawCard, second.Add);
        Assert.Empty(second);
        // The load that follows this ad fails.
        m_game.adNetwork.hasAds = false;
        m_game.watchAd();
        m_game.wait(1);

        Assert.Equal([true], m_answers);
        Assert.Equal([false], second);
    }

    [Theory]
    [InlineData(eAdsController.ResultBonus)]
    [InlineData(eAdsController.Clear)]
    public void anAdThatFailsToShowAnswersAndTheNextOneWorks(eAdsController placement)
    {
        m_game.setPlacement(placement);
        start();

        m_game.adNetwork.failsToShow = true;
        // No ad reaches the screen, yet the caller is answered; that is the false at the head of
        // the list below.
        Assert.False(ask(placement));
        m_game.adNetwork.failsToShow = false;
        ask(placement);
        m_game.watchAd();

        Assert.Equal([false, true], m_answers);
    }

    [Theory]
    [InlineData(false, eString.NeedInternetConnection)]
    [InlineData(true, eString.AdsExhausted)]
    public void whenNoAdCanBeHadABoxSaysWhyAndOnlyAnInterstitialRests(bool isReachable, eString reason)
    {
        m_game.setPlacement(eAdsController.Clear, coolTime: 60);
        start();
        (m_game.adNetwork.isReachable, m_game.adNetwork.hasAds) = (isReachable, false);

        // The box is answered before the next placement is asked, so that each request is checked
        // against its own box.
        foreach (var placement in (eAdsController[])[eAdsController.Clear, eAdsController.ShopFreeStar])
        {
            ask(placement);
            Assert.Contains(StringHelper.get(reason), m_game.texts);
            m_game.answer();
        }

        Assert.Equal([false, false], m_answers);
        // The interstitial now rests for its 60 seconds although no ad was shown, while the
        // rewarded placement may be asked again at once.
        Assert.Equal((false, true), (ads.isEnable(eAdsController.Clear), ads.isEnable(eAdsController.ShopFreeStar)));
        // The event belongs to a network that is reached but has no ad; being offline does not log
        // it.
        Assert.Equal(isReachable, m_game.analyticsEvents.Contains("Ads_Exhausted"));
    }

    [Fact]
    public void interstitialsShipSwitchedOffAndOnceOnComeEveryThirdTime()
    {
        m_game.setPlacement(eAdsController.Clear, counts: "3");
        start();

        for (int i = 1; i <= 6; i++)
        {
            // Both are refused and add a false of their own, so the last answer has to be read
            // after Clear was asked.
            Assert.False(ask(eAdsController.TakePicture) || ask(eAdsController.NewGamePopup));
            // Read before asking, since the request itself moves the count on. With a count of 3
            // the gate opens at i = 3 and i = 6.
            Assert.Equal(i % 3 == 0, ads.isNextEnable(eAdsController.Clear));
            if (ask(eAdsController.Clear))
                m_game.abandonAd();
            // On the third and sixth turn the answer is true although the ad was abandoned: an
            // interstitial need not be watched to its end.
            Assert.Equal(i % 3 == 0, m_answers[^1]);
        }
    }

    [Fact]
    public void theNoAdsFlagSparesOnlyThePlacementsThatTheTableMarks()
    {
        m_game.setPlacement(eAdsController.Clear);
        start();
        ads.setNoAds(true);

        Assert.False(ask(eAdsController.Clear));
        // The caller is told true without an ad, so whatever waits on the answer goes ahead.
        Assert.Equal([true], m_answers);
        Assert.True(ask(eAdsController.ResultBonus));
    }

    [Fact]
    public void aBackupRestoresTheGatesThatThisRunKnows()
    {
        m_game.setPlacement(eAdsController.Clear, counts: "3");
        start();
        var (iv, key) = (AESSettings.instance.db.iv, AESSettings.instance.db.key);
        ask(eAdsController.Clear);
        string backup = ads.getCloudData(iv, key);
        // One request has been made, so the backup holds a count of 1 for the Clear placement,
        // table id 3.
        Assert.Contains("""{"tableId":3,"intervalCount":1,"intervalCoolTime":""}""", AES.Decode(backup, iv, key));

        // Takes the live count to 2, so that the restored 1 can be told from it.
        ask(eAdsController.Clear);
        ads.setCloudData(backup, iv, key);
        ads.setCloudData("""{"datas":[{"tableId":12,"intervalCount":7}]}""", "", "");

        // The count is back at 1 and that of table 12 was not taken. The next request is therefore
        // the second of three and stays shut; had the count remained 2, it would be open.
        Assert.Equal((1, 0), (Prefs.getInt("AdsIntervalCount_3"), Prefs.getInt("AdsIntervalCount_12")));
        Assert.False(ads.isNextEnable(eAdsController.Clear));
    }

    [Fact]
    public void anAdButtonSpinsOnlyWhileAnAdIsOnItsWay()
    {
        start();
        m_game.windows.openMessageBox("", "", UIMessageBox.eType.OkCancel, false, true, eResource.UIAdsMessageBox,
            () => m_answers.Add(true), () => m_answers.Add(false));
        var spinner = m_game.waitFor<UIAdsMessageBox>().getComponentInChildren<UIAdsLoading>()!;
        // The picture at rest, taken before any waiting, to compare with the one shown while
        // spinning.
        var adIcon = spinner.getComponent<Image>()!.sprite;

        // Waiting is entered twice and left in both ways, once by losing the network and once by
        // an ad arriving, so the icon must also be put straight again.
        foreach (var (isReachable, hasAds) in ((bool, bool)[])[(true, false), (false, false), (true, false), (true, true)])
        {
            (m_game.adNetwork.isReachable, m_game.adNetwork.hasAds) = (isReachable, hasAds);
            m_game.wait(0.6f);
            bool isWaiting = isReachable && !hasAds;
            Assert.Equal(isWaiting, spinner.node.localRotation != Quaternion.Identity);
            Assert.Equal(isWaiting, spinner.getComponent<Image>()!.sprite != adIcon);
        }

        m_game.answer(isOk: true);
        Assert.Equal([true], m_answers);
    }

    /// <summary>
    /// Called by each test itself rather than on construction, so that placement rows can be
    /// written before the launch.
    /// </summary>
    private void start()
    {
        m_game.launch();
        m_game.runToLobby();
    }

    /// <summary>True when the request brings an ad to the screen.</summary>
    private bool ask(eAdsController placement)
    {
        ads.show(placement, m_answers.Add);
        // One frame lets the ad open or the refusal be answered. The result tells what is on the
        // screen; the answer itself goes to m_answers.
        m_game.host.step();
        return m_game.isAdShowing;
    }
}
