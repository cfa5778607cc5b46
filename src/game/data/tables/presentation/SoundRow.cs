namespace Game;

/// <summary>A sound effect or a piece of music.</summary>
public sealed class SoundRow : TableRow
{
    public int resourceId { get; private set; }
    public bool isLoop { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        resourceId = toInt(cells, ref i);
        isLoop = toBool(cells, ref i);
    }
}
