namespace Game.Tests;

// Advertisements, and the local services behind the game: read them, or steer them in onLaunch.
public sealed partial class GameDriver
{
    public LocalAdNetwork adNetwork => (LocalAdNetwork)Platform.ads;

    public PretendDevice device => (PretendDevice)Platform.device;

    public PretendApps apps => (PretendApps)Platform.apps;

    public IReadOnlyList<string> openedLinks => ((RecordingOpener)Platform.opener).opened;

    public IReadOnlyCollection<eHaptic> haptics => ((HapticsSink)Platform.haptics).played;

    /// <summary>The usage events of all launches, oldest first: "Click Value=New".</summary>
    public List<string> analyticsEvents => ((AnalyticsFile)Platform.analytics).readEvents();

    public bool isAdShowing => StandInAdPanel.current is not null;

    /// <summary>Switches a placement on, with a gate of the test's own. Call it before the launch.</summary>
    /// <param name="counts">The table's cell: every n-th request shows an ad, or a range "2,4" that n is drawn from.</param>
    public void setPlacement(eAdsController placement, int coolTime = 0, string counts = "0")
    {
        const string TABLE = "Table/AdsControllerTable.tsv";
        string overlay = Path.Combine(host.dataFolder, "placements"), edited = Path.Combine(overlay, TABLE);
        string[] rows = File.ReadAllLines(File.Exists(edited) ? edited : Path.Combine(Content.gameFolder, TABLE));
        Directory.CreateDirectory(Path.GetDirectoryName(edited)!);
        File.WriteAllLines(edited, rows.Select(row =>
            row.Split('\t') is [var id, var unit, var noAds, _, _, _, .. var rest] && id == $"{placement:D}"
                ? string.Join('\t', [id, unit, noAds, "1", $"{coolTime}", counts, .. rest])
                : row));
        Content.overlay(overlay);
    }

    /// <summary>Waits for an ad, sits through it, and lets the game hear the result.</summary>
    public void watchAd()
    {
        waitForAd();
        waitForAdsAnswer();
    }

    /// <summary>Waits for an ad, closes it before its end, and lets the game hear the result.</summary>
    public void abandonAd()
    {
        waitForAd();
        wait(0.5f);
        pointer.click($"{StandInAdPanel.current!.node.name}/Window/Frame/Close");
        waitForAdsAnswer();
    }

    public void waitForAd() => host.runUntil(() => isAdShowing, maxSeconds: 5);

    private void waitForAdsAnswer()
    {
        host.runUntil(() => !isAdShowing);
        // One frame brings the answer, and the next the request that a window makes of it.
        host.step(2);
    }
}
