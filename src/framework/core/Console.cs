namespace Tavlib;

/// <summary>
/// The levelled logger. A text that comes without arguments is written as it stands, so JSON and stack traces are safe to log.
/// </summary>
public static class Console
{
    public enum eLevel
    {
        Off = 0,
        Fatal = 100,
        Error = 200,
        Warn = 300,
        Info = 400,
        Debug = 500,
        Trace = 600,
        Max = int.MaxValue,
    }

    private sealed class State
    {
        public bool active = true;
        public int level = (int)eLevel.Max;
        public string prefix = "";
    }

    private static readonly RunLocal<State> m_state = new(() => new State());

    public static bool active { get => m_state.value.active; set => m_state.value.active = value; }

    /// <summary>The highest level that is written: an <see cref="eLevel"/> or any number between them.</summary>
    public static int level { get => m_state.value.level; set => m_state.value.level = value; }

    public static string prefix { get => m_state.value.prefix; set => m_state.value.prefix = value; }

    public static bool isActive(eLevel checkLevel) => active && level >= (int)checkLevel;

    public static void trace(object? message) => write(eLevel.Trace, message);

    public static void trace(string format, params object?[] args) => write(eLevel.Trace, format, args);

    public static void debug(object? message) => write(eLevel.Debug, message);

    public static void debug(string format, params object?[] args) => write(eLevel.Debug, format, args);

    public static void info(object? message) => write(eLevel.Info, message);

    public static void info(string format, params object?[] args) => write(eLevel.Info, format, args);

    public static void warning(object? message) => write(eLevel.Warn, message);

    public static void warning(string format, params object?[] args) => write(eLevel.Warn, format, args);

    public static void error(object? message) => write(eLevel.Error, message);

    public static void error(string format, params object?[] args) => write(eLevel.Error, format, args);

    public static void fatal(object? message) => write(eLevel.Fatal, message);

    public static void fatal(string format, params object?[] args) => write(eLevel.Fatal, format, args);

    /// <summary>Writes the exception as an error and, whatever the level, hands it to the log's exception channel.</summary>
    public static void exception(Exception e)
    {
        if (!active)
            return;

        error("exception: {0}", e);
        Log.exception(e);
    }

    /// <summary>Only reports: the caller always goes on.</summary>
    public static void assert(bool condition)
    {
        if (active && !condition)
            fail("Assertion failed:");
    }

    /// <summary>Only reports: the caller always goes on.</summary>
    public static void assert(bool condition, string format, params object?[] args)
    {
        if (active && !condition)
            fail("Assertion failed: " + compose(format, args));
    }

    private static void fail(string text)
    {
        error(text);
        Log.assertionFailed(text);
    }

    // The texts put into a message are names, paths and cells that the content holds, so only a part of a long one is quoted.
    private static string compose(object? message, object?[]? args) =>
        args is null or [] ? $"{message}" : string.Format($"{message}", [.. args.Select(arg => arg is string text ? Excerpt.of(text) : arg)]);

    private static void write(eLevel messageLevel, object? message, object?[]? args = null)
    {
        if (!isActive(messageLevel))
            return;

        string text = prefix + compose(message, args);
        if (messageLevel <= eLevel.Error)
            Log.error(text);
        else if (messageLevel == eLevel.Warn)
            Log.warning(text);
        else
            Log.info(text);
    }
}
