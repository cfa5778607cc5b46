namespace Game;

/// <summary>
/// Schedules the reminders each time the player leaves and cancels them when the player is back. It also stores the dates
/// from which the long-absence and time rewards are reckoned.
/// </summary>
public sealed class GameNotificationManager : MonoSingleton<GameNotificationManager>
{
    private const int DAILY_BONUS_ID = 1;
    private const int FIRST_LONG_TERM_UNCONNECTED_ID = 2;
    private const int TIME_REWARD_ID = 30;
    private const int TEST_ID = 100;
    private const int TEST_DELAY = 10;

    private GameNotification? m_notification;

    // The dates of the rewards on the screen. Each stays as it is until its reward is collected or turned down, so that a
    // quit meanwhile offers the reward again at the next launch.
    private readonly HashSet<ePlayerPrefKey> m_heldDates = [];

    private static PlayerPrefsManager prefs => PlayerPrefsManager.instance;

    public void initialize()
    {
        Console.trace("awake setNotification");
        createNotification();
        cancelNotifications();
    }

    public void createNotification() => m_notification = new GameNotification();

    public void cancelNotifications() => m_notification?.cancelNotifications();

    /// <summary>A reward reckoned from this date is on the screen.</summary>
    public void holdDate(ePlayerPrefKey key) => m_heldDates.Add(key);

    /// <summary>The reward reckoned from this date is collected or turned down, and the date is used up with it.</summary>
    public void useDate(ePlayerPrefKey key)
    {
        m_heldDates.Remove(key);
        prefs.clearDate(key);
    }

    public void setNotifications()
    {
        if (m_notification is null || GameTableManager.isNullInstance() ||
            GameTableManager.instance.getRow<NotificationRow>(eTable.Notification, 1) is not { } row)
        {
            return;
        }

        var now = Clock.utcNow;
        var dailyBonusDate = Clock.toUtc(Clock.now.Date + new TimeSpan(1, row.dailyBonusHour, row.dailyBonusMin, 0));
        setNotification(DAILY_BONUS_ID, dailyBonusDate - now, row.dailyBonusStringId);

        if (!m_heldDates.Contains(ePlayerPrefKey.LastConnectDate))
            prefs.setString(ePlayerPrefKey.LastConnectDate, StoredDate.writeMoment(now));
        for (int i = 0; i < row.ltuCount; i++)
            setNotification(FIRST_LONG_TERM_UNCONNECTED_ID + i, TimeSpan.FromDays(row.ltuIntervalDay * (i + 1)), row.ltuStringId);

        if (!isTimeRewardOffered(Clock.now.Date) && !m_heldDates.Contains(ePlayerPrefKey.NotificationTimeRewardDate))
        {
            var wait = TimeSpan.FromSeconds(row.timeRewardSecond);
            prefs.setString(ePlayerPrefKey.NotificationTimeRewardDate, StoredDate.writeMoment(now + wait));
            setNotification(TIME_REWARD_ID, wait, row.timeRewardStringId);
        }

        if (DebugSettings.instance.isDebug)
            m_notification.setNotification(TEST_ID, TEST_DELAY, "test notification 1");
    }

    protected override void onAppPause(bool isPaused)
    {
        Console.trace("-----------------> {0} setNotification", isPaused ? "pause" : "unpause");
        if (isPaused)
            setNotifications();
        else
            cancelNotifications();
    }

    protected override void onAppQuit()
    {
        Console.trace("-----------------> quit setNotification");
        setNotifications();
        base.onAppQuit();
    }

    // A date that cannot be read must not hold the reward back. The day of the last time reward is a day of the calendar.
    private static bool isTimeRewardOffered(DateTime day) =>
        StoredDate.tryRead(prefs.getString(ePlayerPrefKey.NotificationTimeRewardReceiveDate), out var date) && date.Date == day;

    private void setNotification(int id, TimeSpan wait, int stringId)
    {
        int delay = (int)wait.TotalSeconds;
        if (delay <= 0)
            return;

        Console.trace("notification, notiDate : {0}", Clock.toLocal(Clock.utcNow + wait));
        m_notification?.setNotification(id, delay, stringId);
    }
}
