namespace Game;

/// <summary>The day-night cycle, in seconds.</summary>
public sealed class DayNightRow : TableRow
{
    /// <summary>The length of a whole cycle.</summary>
    public float dayTime { get; private set; }

    /// <summary>Where in the cycle a new player starts.</summary>
    public float initTime { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        dayTime = toFloat(cells, ref i);
        initTime = toFloat(cells, ref i);
    }
}
