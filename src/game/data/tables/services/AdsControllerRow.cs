namespace Game;

/// <summary>What an advertisement placement shows, and how often.</summary>
public sealed class AdsControllerRow : TableRow
{
    public AdsUnit.eUnit unit { get; private set; }

    /// <summary>Whether the no-ads flag grants the reward without an ad.</summary>
    public bool isAffectNoAds { get; private set; }

    public bool isActive { get; private set; }

    /// <summary>The seconds after an ad in which the placement shows none.</summary>
    public int intervalCoolTime { get; private set; }

    /// <summary>Every n-th request shows an ad: n itself, or the range that it is drawn from.</summary>
    public IReadOnlyList<int> intervalCounts { get; private set; } = [];

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        unit = (AdsUnit.eUnit)toInt(cells, ref i);
        isAffectNoAds = toBool(cells, ref i);
        isActive = toBool(cells, ref i);
        intervalCoolTime = toInt(cells, ref i);
        intervalCounts = toList<int>(cells, ',', ref i) ?? [];
    }

    public int getIntervalCount() =>
        intervalCounts is [var min, var max, ..] ? Rng.range(min, max + 1) : intervalCounts.FirstOrDefault();
}
