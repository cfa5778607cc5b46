namespace Game;

/// <summary>The record that the statistics window shows.</summary>
public sealed class UIStatisticsWindowCreateData : UIGameWindowCreateData
{
    public required VirtualStatistics statistics;

    public UIStatisticsWindowCreateData() => resourceId = eResource.UIStatisticsWindow;
}
