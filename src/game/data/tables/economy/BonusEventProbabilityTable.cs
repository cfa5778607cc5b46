namespace Game;

/// <summary>The bonus event's outcomes.</summary>
public sealed class BonusEventProbabilityTable : Table<BonusEventProbabilityRow>
{
    /// <summary>Picks an outcome by weight.</summary>
    public BonusEventProbabilityRow draw()
    {
        var selector = new ProbabilityHelper.Selector();
        foreach (var row in rows)
            selector.add(row.id, row.probability);
        return this[selector.selectId()];
    }
}
