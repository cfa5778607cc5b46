namespace Game;

/// <summary>A pattern of haptic pulses.</summary>
public sealed class VibrationRow : TableRow
{
    public int androidType { get; private set; }
    public int iosType { get; private set; }

    /// <summary>The number of pulses. A negative count repeats until it is stopped.</summary>
    public int count { get; private set; }

    /// <summary>The seconds between pulses, or 0 for one each frame.</summary>
    public int interval { get; private set; }

    public int hapticType => androidType;

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        androidType = toInt(cells, ref i);
        iosType = toInt(cells, ref i);
        count = toInt(cells, ref i);
        interval = toInt(cells, ref i);
    }
}
