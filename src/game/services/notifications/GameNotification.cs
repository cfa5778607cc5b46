namespace Game;

/// <summary>Hands the game's reminders to the platform's list of pending notifications.</summary>
public sealed class GameNotification
{
    public void setNotification(int id, int delay, int messageId) => setNotification(id, delay, StringHelper.get(messageId));

    /// <summary>The delay is in seconds.</summary>
    public void setNotification(int id, int delay, string message)
    {
        Console.trace("setNotification id {0}, delay {1}, messageid {2}", id, delay, message);
        Platform.notifications.add(new LocalNotification(id, Clock.utcNow.AddSeconds(delay), App.PRODUCT_NAME, message));
    }

    public void cancelNotifications() => Platform.notifications.cancelAll();
}
