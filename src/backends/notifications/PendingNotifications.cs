namespace Zemora.Backends;

/// <summary>The reminders that wait while the game is minimised. They end with the process.</summary>
public sealed class PendingNotifications
{
    private readonly List<LocalNotification> m_pending = [];

    /// <summary>Without one the list is kept all the same, and nothing is shown.</summary>
    public INotifier? notifier { get; set; }

    public IReadOnlyList<LocalNotification> pending => m_pending;

    /// <summary>Replaces a pending notification of the same id.</summary>
    public void add(LocalNotification notification)
    {
        m_pending.RemoveAll(each => each.id == notification.id);
        m_pending.Add(notification);
    }

    public void cancelAll() => m_pending.Clear();

    /// <summary>The host calls this while the game is paused. What piled up while the computer slept is said once.</summary>
    public void showDue()
    {
        var now = Clock.utcNow;
        foreach (var due in m_pending.Where(each => each.date <= now).DistinctBy(each => each.message))
            notifier?.show(due);
        m_pending.RemoveAll(each => each.date <= now);
    }
}
