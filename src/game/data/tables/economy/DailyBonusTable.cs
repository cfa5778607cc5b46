namespace Game;

/// <summary>The seven days' rewards.</summary>
public sealed class DailyBonusTable : Table<DailyBonusRow>
{
    public List<DailyBonusRow> getRowsByDay(int day) => [.. rows.Where(row => row.day == day)];

    /// <summary>The longest that a buff runs: the buffs of one kind that one day starts, one after the other.</summary>
    public TimeSpan getLongestBuff() => TimeSpan.FromSeconds(rows.GroupBy(row => (row.day, row.rewardType))
        .Select(day => day.Sum(row => (long)row.buffDuration)).DefaultIfEmpty().Max());
}
