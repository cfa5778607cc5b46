namespace Game;

/// <summary>The pace of the bonus event.</summary>
public sealed class BonusEventRow : TableRow
{
    /// <summary>The seconds between two free draws.</summary>
    public float coolTime { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        coolTime = toFloat(cells, ref i);
    }
}
