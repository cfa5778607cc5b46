namespace Game;

/// <summary>The assist ladder.</summary>
public sealed class AutoTanProbabilityTable : Table<AutoTanProbabilityRow>
{
    private AutoTanProbabilityRow[] m_steps = [];

    public int maxCompleteCount => m_steps.LastOrDefault()?.completeCount ?? 0;

    /// <summary>The first step that reaches up to so many wins, else the last step.</summary>
    public AutoTanProbabilityRow findProbability(int completeCount) =>
        m_steps.FirstOrDefault(step => step.completeCount >= completeCount) ?? m_steps[^1];

    protected override void loadDone() => m_steps = [.. rows.OrderBy(row => row.id)];
}
