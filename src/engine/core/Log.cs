namespace Zemora.Engine;

public enum eLogChannel { Info, Warning, Error, Exception, Assertion }

public readonly record struct LogEntry(eLogChannel channel, string message, Exception? exception = null)
{
    public string stackTrace => exception?.StackTrace ?? "";

    public override string ToString() => $"{channel}: {exception?.ToString() ?? message}";
}

/// <summary>The log's channels. Every entry reaches the host first and then the game's listeners.</summary>
public static class Log
{
    private static readonly RunLocal<Action<LogEntry>?> m_listeners = new();
    private static bool m_isNotifying;

    public static event Action<LogEntry> written
    {
        add => m_listeners.value += value;
        remove => m_listeners.value -= value;
    }

    public static void info(string message) => write(new(eLogChannel.Info, message));
    public static void warning(string message) => write(new(eLogChannel.Warning, message));
    public static void error(string message) => write(new(eLogChannel.Error, message));
    public static void exception(Exception e) => write(new(eLogChannel.Exception, $"{e.GetType().Name}: {e.Message}", e));

    /// <summary>Tells the host alone of a failed assertion, whether or not the game's logger also writes it.</summary>
    public static void assertionFailed(string message)
    {
        if (App.isRunning)
            App.host.assertionFailed(message);
    }

    /// <summary>Runs an action, sending whatever it throws to the exception channel.</summary>
    public static void guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            exception(e);
        }
    }

    private static void write(LogEntry entry)
    {
        if (!App.isRunning)
            return;

        App.host.log(entry);
        // A listener that logs or throws must not be told of its own entry, or it would never stop.
        if (m_isNotifying)
            return;

        m_isNotifying = true;
        try
        {
            m_listeners.value?.Invoke(entry);
        }
        catch (Exception e)
        {
            exception(e);
        }
        finally
        {
            m_isNotifying = false;
        }
    }
}
