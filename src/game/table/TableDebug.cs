namespace Game;

/// <summary>The table's log of gestures and moves, written only with the debug switch on.</summary>
internal static class TableDebug
{
    public static bool isOn => DebugSettings.instance.isDebug;

    public static void trace(string format, params object?[] args)
    {
        if (isOn)
            Console.trace(format, args);
    }
}
