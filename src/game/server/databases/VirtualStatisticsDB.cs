/*
 * Stores one VirtualStatistics under the STATISTICS key; the dealing handlers change it through
 * the property and mark this database themselves.
 */
namespace Game;

/// <summary>The player's play statistics.</summary>
public sealed class VirtualStatisticsDB : IGameDB
{
    private VirtualStatistics m_statistics = new();

    public static eVirtualDB key => eVirtualDB.STATISTICS;
    public VirtualStatistics statistics => m_statistics;

    public string getName() => key.ToString();

    public bool isWhole() => m_statistics.isWhole();
}
