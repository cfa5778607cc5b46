/*
 * Checks the reminders that are scheduled when the game is paused and cleared when it comes back.
 * The tests set the clock, pause the app and read the pending list; a recording notifier stands in
 * for the desktop's own, so that shown messages can be counted.
 */
namespace Game.Tests;

public sealed class NotificationTests : IDisposable
{
    private readonly GameDriver m_game = GameDriver.startInLobby();

    private static PlayerPrefsManager prefs => PlayerPrefsManager.instance;

    private static IReadOnlyList<LocalNotification> pending => Platform.notifications.pending;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void remindersWaitWhileMinimisedAreShownOnceWhenDueAndEndOnReturn()
    {
        var notifier = new RecordingNotifier();
        Platform.notifications.notifier = notifier;
        var left = m_game.host.now = new DateTime(2026, 3, 2, 20, 0, 0);
        App.setPaused(true);
        (int, DateTime)[] expected =
        [
            (1, new DateTime(2026, 3, 3, 12, 30, 0)), (2, left.AddDays(3)), (3, left.AddDays(6)), (4, left.AddDays(9)),
            (30, left.AddHours(4)),
        ];
        // Left at 20:00, the game plans one reminder for 12:30 the next day, three more at steps
        // of three days, and the time reward four hours on, at midnight.
        Assert.Equal(expected, pending.Select(each => (each.id, each.date)));

        // It is now 01:00, past the reward at midnight but before the others.
        m_game.host.now += TimeSpan.FromHours(5);
        Platform.notifications.showDue();
        // A second call must not repeat what the first has shown.
        Platform.notifications.showDue();
        Assert.Equal(["Your animals have left you a present."], notifier.messages);

        App.setPaused(false);
        Assert.Empty(pending);
    }

    [Theory]
    [InlineData("2026-03-02", false)]
    [InlineData("2026-02-02", true)]
    [InlineData("not a date", true)]
    [InlineData("", true)]
    public void theTimeRewardIsHeldBackOnlyOnTheDayOfTheLastOne(string receiveDate, bool isScheduled)
    {
        m_game.host.now = new DateTime(2026, 3, 2, 15, 0, 0);
        // A date on the same day holds the reward back; an older date, an unreadable one or none
        // lets it be scheduled.
        prefs.setString(ePlayerPrefKey.NotificationTimeRewardReceiveDate, receiveDate);
        App.setPaused(true);
        Assert.Equal(isScheduled, pending.Any(each => each.id == 30));
        // The reward's own date is stored just when it is scheduled, so both must agree.
        Assert.Equal(isScheduled, prefs.getString(ePlayerPrefKey.NotificationTimeRewardDate) != "");
    }

    [Fact]
    public void aDesktopWithoutANotifierDropsTheReminder()
    {
        // No such program exists, so the reminder is dropped with a log entry and no exception
        // reaches the caller.
        new DesktopNotifier("no-such-notifier").show(new LocalNotification(1, Clock.now, "Title", "Message"));
        Assert.Contains(m_game.host.logEntries, entry => entry.message.Contains("no notifier"));
    }

    private sealed class RecordingNotifier : INotifier
    {
        public List<string> messages { get; } = [];

        public void show(LocalNotification notification) => messages.Add(notification.message);
    }
}
