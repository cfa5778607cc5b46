/*
 * Plays out what a player finds in the lobby after time away: a window of stars for days of
 * absence, and a present, of hearts or of stars, for hours. xUnit builds a new instance for each
 * test, so m_game starts in the lobby every time and Dispose closes it. A test moves the host's
 * clock while the game is closed, by relaunch or by quit and launch, and then looks at which
 * window is open. The star and heart counts show whether a gift was paid once, twice or not at
 * all.
 */
using System.Globalization;

namespace Game.Tests;

public sealed class ReturnRewardTests : IDisposable
{
    /// <summary>
    /// Five hours lie between the four and the twenty-eight hours within which the present is
    /// offered, so one relaunch with this brings it.
    /// </summary>
    private static readonly TimeSpan SOME_HOURS = TimeSpan.FromHours(5);

    private readonly GameDriver m_game = GameDriver.startInLobby();

    /// <summary>
    /// Read from the game at each use, so a test that needs an earlier balance must copy it to a
    /// local first.
    /// </summary>
    private long stars => m_game.count(eItem.Star);

    private long hearts => m_game.count(eItem.Heart);

    public void Dispose() => m_game.Dispose();

    private void comeBackIn(string zone, TimeSpan absence)
    {
        // The order matters: the game closes under the old zone and starts under the new one, with
        // zone and clock changed in between.
        m_game.quit();
        m_game.host.zone = TimeZoneInfo.FindSystemTimeZoneById(zone);
        m_game.host.utcNow += absence;
        m_game.launch();
        m_game.runToLobby();
    }

    [Fact]
    public void threeDaysAwayPayStarsOnceAndEscapeForfeitsThem()
    {
        long before = stars;
        // Just short of three days, so no window may come.
        m_game.relaunch(TimeSpan.FromDays(2.9));
        Assert.Null(m_game.find<UINotificationLtuRewardWindow>());

        m_game.relaunch(TimeSpan.FromDays(3));
        m_game.waitFor<UINotificationLtuRewardWindow>();
        m_game.click("Collect");
        // A second click on the same spot while the window closes. Were it paid too, the balance
        // at the end would be 60 up, not 30.
        m_game.pointer.click(m_game.pointer.position);
        m_game.waitUntilGone<UINotificationLtuRewardWindow>();

        m_game.relaunch(TimeSpan.FromDays(3));
        m_game.waitFor<UINotificationLtuRewardWindow>();
        // Closes the second reward without taking it, so only the first one's 30 stars are in the
        // final sum.
        m_game.back();
        m_game.waitUntilGone<UINotificationLtuRewardWindow>();
        Assert.Equal(before + 30, stars);
    }

    // The days away are days of real time: left in Los Angeles, 2.9 days later in Tokyo, where the clock reads 3.6 days on,
    // is no welcome back; left there and back in Los Angeles after 3 days, where it reads 2.3, is one.
    [Fact]
    public void theDaysAwayAreRealDaysWhereverThePlayerComesBack()
    {
        m_game.host.zone = TimeZoneInfo.FindSystemTimeZoneById("America/Los_Angeles");
        // Launches once more so that the game has run in Los Angeles before it is left there.
        m_game.relaunch();
        // Tokyo is sixteen or seventeen hours ahead, depending on the season, which is what lifts
        // 2.9 days to 3.6 on the clock.
        comeBackIn("Asia/Tokyo", TimeSpan.FromDays(2.9));
        // A second for the window to open; checked at once, its absence would prove nothing.
        m_game.wait(1);
        Assert.False(m_game.isOpen(eResource.UILongTermUnconnectedRewardWindow));

        comeBackIn("America/Los_Angeles", TimeSpan.FromDays(3));
        m_game.waitFor<UINotificationLtuRewardWindow>();
    }

    // A gift on the screen when the game is closed waits for the next launch, and once taken it is not paid again by a close
    // during its flight.
    [Theory]
    [InlineData(eResource.UILongTermUnconnectedRewardWindow, 72, "Collect", 30, 0)]
    [InlineData(eResource.UINotificationTimeRewardWindow, 5, "Normal/Take", 0, 60)]
    public void aGiftOnTheScreenSurvivesAQuitAndIsPaidOnce(eResource window, int hoursAway, string button, int stars, int hearts)
    {
        // The parameters hide the properties of the same names, so the balances are read through
        // "this".
        var before = (this.stars, this.hearts);
        m_game.relaunch(TimeSpan.FromHours(hoursAway));
        m_game.wait(1);
        Assert.True(m_game.isOpen(window));

        // Ten minutes away earn no gift of their own, so a window that opens now is the one left
        // behind.
        m_game.relaunch(TimeSpan.FromMinutes(10));
        m_game.wait(1);
        Assert.True(m_game.isOpen(window));
        Assert.Equal(before, (this.stars, this.hearts));

        m_game.click(button);
        // Long enough for the click to count, short enough for the close to fall into the gift's
        // flight.
        m_game.wait(0.2f);
        m_game.relaunch(TimeSpan.FromMinutes(10));
        m_game.wait(1);
        Assert.False(m_game.isOpen(window));
        // In the first row the stars are 30 up and the hearts unchanged; a payment repeated at
        // launch would make it 60.
        Assert.Equal((before.stars + stars, before.hearts + hearts), (this.stars, this.hearts));
    }

    // The advertisement that doubles the gift is cut short by the close: the gift is still there to take.
    [Fact]
    public void aGiftWhoseAdIsCutShortByAQuitIsOfferedAgain()
    {
        m_game.relaunch(SOME_HOURS);
        m_game.waitFor<UINotificationTimeRewardWindow>();
        m_game.click("Double/Take");
        // The game closes while the advertisement is still running, before it can pay the double.
        m_game.wait(0.2f);

        m_game.relaunch(TimeSpan.FromMinutes(10));
        m_game.waitFor<UINotificationTimeRewardWindow>();
        m_game.click("Normal/Take");
        m_game.waitUntilGone<UINotificationTimeRewardWindow>();
        // The total can stand for the gain because the player starts with no hearts.
        Assert.Equal(60, hearts);
    }

    /// <summary>
    /// The rows lie six minutes to either side of both limits: the present comes from four hours on
    /// and is gone after 28, a day later.
    /// </summary>
    [Theory]
    [InlineData(3.9, false)]
    [InlineData(4.1, true)]
    [InlineData(27.9, true)]
    [InlineData(28.1, false)]
    public void thePresentComesAfterFourHoursAndWaitsForADay(double hours, bool isOffered)
    {
        m_game.relaunch(TimeSpan.FromHours(hours));
        m_game.wait(1);
        Assert.Equal(isOffered, m_game.isOpen(eResource.UINotificationTimeRewardWindow));
    }

    // A player who leaves on 1 May under one language and comes back a day later under another has been away one day: no
    // welcome back, and the present that waited for them.
    [Theory]
    [InlineData("en-US", "en-GB")]
    [InlineData("en-GB", "en-US")]
    public void theDatesOfALeavingReadTheSameUnderAnotherLanguage(string written, string read)
    {
        // The culture belongs to the thread and would reach later tests, so it is put back in the
        // finally block even when an assertion fails.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            long before = stars;
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(written);
            // Day and month are both valid the other way round: 5/1/2027 written in American order
            // reads as 5 January in British order, 116 days too early, which would look like a
            // long absence.
            m_game.host.now = new DateTime(2027, 5, 1, 10, 0, 0, DateTimeKind.Local);
            m_game.relaunch();
            m_game.quit();

            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(read);
            // Twenty-five hours are under the three days of the welcome back and within the 28
            // hours that the present waits.
            m_game.host.now += TimeSpan.FromHours(25);
            m_game.launch();
            m_game.runToLobby();
            m_game.wait(1);

            Assert.False(m_game.isOpen(eResource.UILongTermUnconnectedRewardWindow));
            Assert.True(m_game.isOpen(eResource.UINotificationTimeRewardWindow));
            Assert.Equal(before, stars);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void thePresentSurvivesAnAdThatIsCutShortAndComesOnceADay()
    {
        m_game.relaunch(SOME_HOURS);
        m_game.waitFor<UINotificationTimeRewardWindow>();
        m_game.click("Double/Take");
        // Giving up the advertisement leaves the window open, with the plain present still to
        // take.
        m_game.abandonAd();
        m_game.click("Normal/Take");
        m_game.waitUntilGone<UINotificationTimeRewardWindow>();
        Assert.Equal(60, hearts);

        // Long enough away for a present, but the day's one has been taken.
        m_game.relaunch(SOME_HOURS);
        m_game.wait(1);
        Assert.False(m_game.isOpen(eResource.UINotificationTimeRewardWindow));
    }

    [Fact]
    public void escapeForfeitsThePresent()
    {
        m_game.relaunch(SOME_HOURS);
        m_game.waitFor<UINotificationTimeRewardWindow>();
        m_game.back();
        m_game.waitUntilGone<UINotificationTimeRewardWindow>();

        // The present that was closed counts as the day's own: five more hours bring no other, and
        // the hearts stay at zero.
        m_game.relaunch(SOME_HOURS);
        m_game.wait(1);
        Assert.Equal((false, 0), (m_game.isOpen(eResource.UINotificationTimeRewardWindow), hearts));
    }

    [Fact]
    public void theDoubledPresentBuildsAnObjectWhichIsRevealed()
    {
        m_game.relaunch(SOME_HOURS);
        m_game.waitFor<UINotificationTimeRewardWindow>();
        m_game.click("Double/Take");
        m_game.waitFor<UICreateLandObjectWindow>();
        // The double is 120 hearts, and building object 101 has already spent its price from them.
        Assert.Equal(120 - GameTableManager.instance.row<LandObjectRow>(eTable.LandObject, 101).needHeart, hearts);
        Assert.True(UINotificationManager.instance.isActive(eUINotification.Mission));
    }

    [Fact]
    public void onAFinishedLandThePresentIsStars()
    {
        m_game.prepare(() =>
        {
            // Settling in land 2 and then entering land 1 puts the player back on a land that is
            // already finished.
            GameDriver.settleIn(landId: 2);
            GameDriver.request<S2C_EnterLand>(new C2S_EnterLand { landId = 1 });
        });
        m_game.launch();
        m_game.runToLobby();
        m_game.relaunch(SOME_HOURS);
        // Taken after the relaunch and before the click, so that the difference is the present
        // alone.
        long before = stars;
        m_game.waitFor<UINotificationTimeRewardWindow>();
        // The plain and the doubled amount; the click below takes the double, hence 20 more stars.
        Assert.Equal(["X 10", "X 20"], m_game.texts.Where(text => text.StartsWith("X ")));
        m_game.click("Double/Take");
        m_game.waitUntilGone<UINotificationTimeRewardWindow>();
        Assert.Equal(before + 20, stars);
    }
}
