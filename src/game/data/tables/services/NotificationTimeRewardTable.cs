namespace Game;

/// <summary>The time rewards, by land.</summary>
public sealed class NotificationTimeRewardTable : Table<NotificationTimeRewardRow>
{
    public NotificationTimeRewardRow? find(int landId) => rows.FirstOrDefault(row => row.landId == landId);
}
