namespace Zemora.Backends;

/// <summary>A reminder and the moment, in universal time, at which it is due.</summary>
public sealed record LocalNotification(int id, DateTime date, string title, string message);

/// <summary>Shows a notification outside the game's window.</summary>
public interface INotifier
{
    /// <summary>Never throws: a reminder that cannot be shown is dropped.</summary>
    void show(LocalNotification notification);
}
