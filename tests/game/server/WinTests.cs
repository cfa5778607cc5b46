/*
 * Plays wins through the game server's messages and checks what they pay, count and report. A test
 * calls win, which deals a new game and completes it at once; the reply holds the bonuses, and the
 * reward stays pending until a C2S_GetCompleteGameReward collects it or the next launch settles
 * it. Expected sums come from the same tables that the server pays from, so the tests fix the
 * rules rather than the amounts. Game state carries on from one win to the next within a test, so
 * streaks, land and hearts depend on the order of the calls.
 */
namespace Game.Tests;

public sealed class WinTests : ServerTest
{
    /// <summary>
    /// The cases sit on the edges of the tiers. Heart tiers leave out their upper end: 59 seconds
    /// is the first tier, 60 already the second, 240 the last. The two-minute star tier still takes
    /// 120 and ends at 121. The bonus text shows 4 both at 239 and at 240, although the heart row
    /// differs.
    /// </summary>
    [Theory]
    [InlineData(59, eHeartToPlay.CompletedInOneMinute, eStarToPlay.CompletedInOneMinute, "1")]
    [InlineData(60, eHeartToPlay.CompletedInTwoMinute, eStarToPlay.CompletedInTwoMinute, "2")]
    [InlineData(120, eHeartToPlay.CompletedInThreeMinute, eStarToPlay.CompletedInTwoMinute, "3")]
    [InlineData(121, eHeartToPlay.CompletedInThreeMinute, eStarToPlay.CompletedOutTwoMinute, "3")]
    [InlineData(239, eHeartToPlay.CompletedInFourMinute, eStarToPlay.CompletedOutTwoMinute, "4")]
    [InlineData(240, eHeartToPlay.CompletedOverFourMinute, eStarToPlay.CompletedOutTwoMinute, "4")]
    public void aQuickerWinPaysMore(int playTime, eHeartToPlay hearts, eStarToPlay stars, string minutes)
    {
        var reply = win(playTime);
        Assert.Equal(heartPoint(hearts), reply.timeHeartBonus);
        Assert.Equal(row<PointToPlayRow>(eTable.StarToPlay, (int)stars).point, reply.timeStarBonus);
        Assert.Contains(minutes, reply.timeHeartBonusString);
    }

    [Fact]
    public void theBuffRaisesEveryPartOfTheSumAndAnAdvertisementDoublesIt()
    {
        // Hearts for object 101 come first, so that the land has progress and the catalog a bonus
        // to raise.
        game.send(new C2S_AddHeart { heart = row<LandObjectRow>(eTable.LandObject, 101).needHeart });
        win(30);
        // Collecting closes the first win, so the next one is the second of a streak, hence
        // getBonus(2) below.
        game.send(new C2S_GetCompleteGameReward());
        int catalog = game.db<VirtualCatalogDB>().cumulativePoint;
        int streak = row<WinStraightBonusRow>(eTable.WinStraightBonus).getBonus(2);
        var buff = User.instance.dailyBonusBuff = new VirtualDailyBonusBuff();
        buff.reset();
        buff.start(60, 100);

        var reply = win(30, paidCardCount: 42);

        // The sum before any raise. Ten foundation moves are paid because 42 of the 52 cards are
        // passed as the count that earns nothing: 52 - 42 = 10.
        int unraised = catalog + streak + heartPoint(eHeartToPlay.CompletedInOneMinute) +
            10 * heartPoint(eHeartToPlay.MoveToFoundation);
        // The reply gives the streak bonus as it stands in the table but the catalog bonus already
        // doubled by the buff; the total below shows that the streak part is raised too.
        Assert.Equal((streak, 2 * catalog), (reply.winStraightHeartBonus, reply.catalogHeartBonus));
        Assert.Equal(2 * unraised, game.send<S2C_CompleteGameAdsBonus>(new C2S_CompleteGameAdsBonus()).bonusHeart);

        // Price left less hearts held does not change when hearts are spent on building: 500 left
        // with 120 held is 380, and after spending 100 it is 400 - 20, again 380. So the
        // difference measures income alone.
        long missing = game.remainingPrice() - game.count(eItem.Heart);
        game.send(new C2S_GetCompleteGameReward());
        // Four times the plain sum: the buff of 100 percent doubles it, and the advertisement adds
        // that doubled sum once more.
        Assert.Equal(missing - 4 * unraised, game.remainingPrice() - game.count(eItem.Heart));
    }

    [Fact]
    public void aFinishedLandPaysOnlyStarsAndTheTutorialIsNotCounted()
    {
        game.finishLand();
        long stars = game.stars;

        // A count of 0 would pay for all 52 cards, so the zero hearts below come from the finished
        // land and not from an empty bonus.
        var reply = win(30, paidCardCount: 0, isTutorial: true);
        var reward = game.send<S2C_GetCompleteGameReward>(new C2S_GetCompleteGameReward());

        Assert.True(reply.isCompletedLand);
        Assert.Equal((0, stars + reply.timeStarBonus), (reward.heart.count, reward.star.count));
        Assert.Equal(0, game.db<VirtualStatisticsDB>().statistics.totalWin);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void quittingOnTheResultWindowPaysAndCountsTheWinOnce(int daysLater)
    {
        long stars = game.stars;
        int price = game.remainingPrice();
        var reply = win(30, paidCardCount: 0);

        // The first launch settles the win that was never collected; the second must find nothing
        // left to pay, so the same totals are expected both times.
        for (int launch = 0; launch < 2; launch++)
        {
            game.relaunch(TimeSpan.FromDays(daysLater));

            Assert.Equal(stars + reply.timeStarBonus, game.login.items.count(eItem.Star, 0));
            // Hearts spent on the land plus hearts still held, since the settlement may build with
            // what it pays.
            Assert.Equal(reply.timeHeartBonus + reply.autoCompleteBonus, price - game.remainingPrice() + game.count(eItem.Heart));
            Assert.Equal(1, game.db<VirtualStatisticsDB>().statistics.totalWin);
            Assert.Equal(1, game.mission(eMainMission.Win, (int)eSubWinMission.Total).curValue);
            Assert.False(game.send<S2C_IsSettingCard>(new C2S_IsSettingCard()).isSettingCard);
            // The first-login probability is set only when the launch falls on a later day than
            // the last; with one day between launches, both qualify.
            Assert.Equal(daysLater > 0, game.solitaire.dailyFirstLoginTanProbability > 0);
        }
    }

    [Fact]
    public void aWinLeftOnTheResultWindowHandsWhatItBuiltAndTheLandItReachedToTheNextLoginOnly()
    {
        // 101 was built before and put off; the win's hearts then pay for every object left, which opens the next land.
        game.send(new C2S_AddHeart { heart = row<LandObjectRow>(eTable.LandObject, 101).needHeart });
        // One heart short of the whole land, so that only the win's own hearts can complete it.
        game.setCount(eItem.Heart, game.remainingPrice() - 1);
        win(30, paidCardCount: 0);
        game.send(new C2S_SavePlayingLandObject { landObjectId = 101 });

        game.relaunch();
        Assert.Equal(LandTables.landObjects.getIdsByLand(1), game.login.playingLandObjectIds);
        Assert.Equal((2, 1), (game.login.newLandId, game.login.lands.playLandId));
        Assert.True(game.lands.isCompletePlayLand() && game.lands.exist(2));
        // Taken after the first launch has settled everything, so the second launch is compared
        // with a state that should no longer move.
        var paid = game.snapshot();

        game.relaunch();
        Assert.Empty(game.login.playingLandObjectIds);
        Assert.Equal(0, game.login.newLandId);
        Assert.Equal(paid, game.snapshot());
    }

    [Fact]
    public void theStatisticsFollowWinsAndGivingUpAndTheReviewIsOfferedOnce()
    {
        // Sets the constant with id 4 to 2, which brings the offer on the second win. The tab in
        // the match keeps ids such as 40 out.
        game.editTable(eTable.Constant, rows => rows.Select(line => line.StartsWith("4\t") ? "4\t2\t" : line));
        List<bool> offers = [];
        foreach (int playTime in new[] { 90, 70, 200 })
        {
            offers.Add(win(playTime).isShowReview);
            game.send(new C2S_GetCompleteGameReward());
        }

        game.send(new C2S_GiveUpGame());

        var statistics = game.send<S2C_Statistics>(new C2S_Statistics()).statistics;
        Assert.Equal([false, true, false], offers);
        Assert.Equal((0, 3, 70), (statistics.winStraight, statistics.highestWinStraight, statistics.fastestWinTime));
        // The game given up counts as played: 3 wins of 4 games are 75 percent, and (90 + 70 +
        // 200) / 4 is 90 seconds, shown as 1 and 30.
        Assert.Equal(75, statistics.getWinRate());
        Assert.Equal(StringHelper.get(eString.Time_ms, 1, 30), statistics.getAvgTimePlayed());
    }

    [Fact]
    public void everyWinReachesTheLeaderboardAndOnlyANewBestStreakTheAchievements()
    {
        // The recorder goes in before the manager is initialized and signs in, and the wait lets
        // the login finish before the first win has something to report.
        var services = new CountingServices(new LocalGameServices(game.host.dataFolder));
        Platform.gameServices = services;
        GameSocialManager.instance.initialize();
        GameSocialManager.instance.loginGpgsGameCenter(null);
        game.host.runUntil(GameSocialManager.instance.isLoggedInGpgsGameCenter);

        // Streaks of 1 and 2, then of 1, 2 and 3: only the second and the fifth win make a new best of at least two.
        foreach (bool isGivenUpAfter in new[] { false, true, false, false, false })
        {
            win(100);
            game.send(new C2S_GetCompleteGameReward());
            if (isGivenUpAfter)
                game.send(new C2S_GiveUpGame());
        }

        // The leaderboard gets the running number of wins, which a lost streak does not reset. The
        // achievement is reported at streaks of 2 and 3, both times under ConsecutiveWin_2.
        Assert.Equal([1, 2, 3, 4, 5], services.scores);
        Assert.Equal([nameof(eAchievement.ConsecutiveWin_2), nameof(eAchievement.ConsecutiveWin_2)], services.achievements);
    }

    private static int heartPoint(eHeartToPlay id) => row<PointToPlayRow>(eTable.HeartToPlay, (int)id).point;

    /// <summary>
    /// Leaves the reward uncollected, so a caller can collect it, double it or quit first. The
    /// default of 52 pays nothing for cards, 0 pays for all of them.
    /// </summary>
    private S2C_CompleteGame win(int playTime, int paidCardCount = 52, bool isTutorial = false)
    {
        game.send(new C2S_NewGame());
        return game.send<S2C_CompleteGame>(
            new C2S_CompleteGame { playTime = playTime, notOnFoundationCardNumber = paidCardCount, isTutorial = isTutorial });
    }

    /// <summary>Notes every report on its way to the services.</summary>
    private sealed class CountingServices(IGameServices inner) : IGameServices
    {
        public List<long> scores { get; } = [];
        public List<string> achievements { get; } = [];

        /// <summary>
        /// Subscribers attach to the wrapped services directly, so the event reaches them without
        /// being raised here.
        /// </summary>
        public event Action<eServiceScreen>? screenRequested
        {
            add => inner.screenRequested += value;
            remove => inner.screenRequested -= value;
        }

        public bool isReachable => inner.isReachable;
        public ServiceProfile? user => inner.user;
        public void signIn(Action<bool, string?> answer) => inner.signIn(answer);
        public void signOut() => inner.signOut();
        public void loadFriends(Action<IReadOnlyList<ServiceProfile>?> answer) => inner.loadFriends(answer);
        public long getBestScore(string board) => inner.getBestScore(board);
        public double getProgress(string achievement) => inner.getProgress(achievement);
        public void show(eServiceScreen screen) => inner.show(screen);
        public void openSavedGame(string name, Action<SavedGame?> answer) => inner.openSavedGame(name, answer);
        public void commitSavedGame(string name, SavedGame game, Action<bool> answer) => inner.commitSavedGame(name, game, answer);

        public void reportScore(string board, long score, Action<bool>? answer)
        {
            // Noted before it is passed on, so the list keeps call order whatever the answer turns
            // out to be.
            scores.Add(score);
            inner.reportScore(board, score, answer);
        }

        public void reportProgress(string achievement, double percent, Action<bool>? answer)
        {
            achievements.Add(achievement);
            inner.reportProgress(achievement, percent, answer);
        }
    }
}
