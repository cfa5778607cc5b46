/*
 * Replies with the statistics held in the player's data, or fails when that data cannot be read.
 */
namespace Game;

/// <summary>Answers the play statistics.</summary>
public sealed class VirtualProtocolStatistics : VirtualGameProtocol
{
    public override S2C process(C2S c2s) => read(out VirtualStatisticsDB statisticsDB)
        ? new S2C_Statistics { statistics = statisticsDB.statistics }
        : fail(eProtocolError.FailedFindDB);
}
