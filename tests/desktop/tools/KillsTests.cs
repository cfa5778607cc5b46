using Zemora.Tools;

namespace Zemora.Desktop.Tests;

/// <summary>A few of the kills that <c>./dev kills</c> makes by the hundred.</summary>
public sealed class KillsTests(TestDesktop desktop) : IClassFixture<TestDesktop>
{
    [Fact]
    public void aGameKilledWhileWritingLaunchingPlayingOrDealingFindsEachTimeTheDatabasesOfOneWriteAndAllButTheLastPlay()
    {
        using var series = new KillSeries(desktop.displayName);
        eKillMoment[] moments =
        [
            eKillMoment.Writing, eKillMoment.Launching, eKillMoment.Writing, eKillMoment.Playing, eKillMoment.Writing,
            eKillMoment.Dealing,
        ];
        foreach (var moment in moments)
            series.launchAndKill(moment);
        series.launchOnly();

        // Most kills aimed at a write land inside one, so three that all miss would mean that the aim is off.
        Assert.NotEmpty(series.cutWrites);
        Assert.Empty(series.losses);
    }
}
