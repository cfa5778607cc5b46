namespace Game;

/// <summary>The seven days' rewards.</summary>
public sealed class DailyBonusTable : Table<DailyBonusRow>
{
    public List<DailyBonusRow> getRowsByDay(int day) => [.. rows.Where(row => row.day == day)];
}
