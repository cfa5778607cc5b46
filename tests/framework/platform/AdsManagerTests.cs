/*
 * Drives an AdsManager through units whose stock of ads the test sets by hand. The show helper
 * collects what each show reports in m_reports, while Unit.report plays the part of the ad network
 * answering later. A package must be added before its units, and a unit needs an ad before a show
 * can begin on it.
 */
using Zemora.Backends;

namespace Tavlib.Tests;

public sealed class AdsManagerTests : FrameworkTest
{
    private sealed class Manager : AdsManager<Manager>;

    private sealed class Unit : AdsUnit
    {
        public bool hasAd;
        public int requests;

        public override bool isLoaded() => hasAd;
        public override void request() => requests++;
        /// <summary>
        /// The base call stands first because || skips its right side, not its left: swapped, a
        /// unit with an ad would never reach base.show and its callback.
        /// </summary>
        public override bool show(AdsCallback? callback) => base.show(callback) || hasAd;
        public void report(eAdsPlayResult result) => showCallback(eAdsShowResult.Show, result);
    }

    private readonly List<(eAdsShowResult, eAdsPlayResult)> m_reports = [];

    private static Manager ads => Manager.instance;

    [Fact]
    public void unitsTakeTurnsAndTheEmptyOnesAreAskedToLoad()
    {
        int package = ads.addPackage<AdsPackage>();
        var (first, second) = (addUnit(package, 0), addUnit(package, 1));
        Assert.Equal((1, 2, "Unit_1"), (package, first.uuid, second.node.name));

        second.hasAd = true;
        show(package);
        Assert.Equal((1, false, true), (first.requests, first.isShowing(), second.isShowing()));

        // Closed ends the showing of second, which keeps its ad, so the next show does not pass it
        // over for want of one.
        second.report(eAdsPlayResult.Closed);
        first.hasAd = true;
        show(package);
        Assert.Equal((true, false), (first.isShowing(), second.isShowing()));
    }

    [Fact]
    public void aLoadFailureAfterTheShowReachesNobody()
    {
        int package = ads.addPackage<AdsPackage>();
        var unit = addUnit(package, 0);
        unit.hasAd = true;
        show(package);

        // Closed finishes the show, so the Fail that follows finds no listener and m_reports holds
        // two entries.
        foreach (var result in (eAdsPlayResult[])[eAdsPlayResult.Rewarded, eAdsPlayResult.Closed, eAdsPlayResult.Fail])
            unit.report(result);

        Assert.Equal([eAdsPlayResult.Rewarded, eAdsPlayResult.Closed], m_reports.Select(report => report.Item2));
    }

    [Fact]
    public void aShowThatCannotBeginSaysWhyAtOnce()
    {
        show(0);
        int package = ads.addPackage<AdsPackage>();
        addUnit(package, 0);
        show(package);
        // The same empty package now gives another reason than Exhausted, so the network is judged
        // before the units are.
        Platform.ads = new LocalAdNetwork { isReachable = false };
        show(package);

        eAdsShowResult[] reasons = [eAdsShowResult.InvalidPackage, eAdsShowResult.Exhausted, eAdsShowResult.InternetNotRechable];
        Assert.Equal(reasons.Select(reason => (reason, eAdsPlayResult.Fail)), m_reports);
    }

    private static Unit addUnit(int package, int index) => (Unit)ads.getUnit(ads.addUnit<Unit>(package, "app", "unit", index))!;

    private void show(int package) => ads.show(package, (shown, played) => m_reports.Add((shown, played)));
}
