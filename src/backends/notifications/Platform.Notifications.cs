/*
 * Adds the run's list of reminders; it has no setter, unlike the other services.
 */
namespace Zemora.Backends;

public static partial class Platform
{
    private static readonly RunLocal<PendingNotifications> m_notifications = new(() => new PendingNotifications());

    public static PendingNotifications notifications => m_notifications.value;
}
