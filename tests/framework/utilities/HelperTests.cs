/*
 * Checks the general helpers: shuffling, cool times, clock texts, weighted choice, segment
 * crossing, coupon codes, record files, folder listings and random ranges. Tests of time move the
 * host's clock by hand, and the shuffle test seeds Rng, so their results are exact; the other
 * random tests check ranges, patterns or sets of values.
 */
namespace Tavlib.Tests;

public class HelperTests : FrameworkTest
{
    private sealed class Note : SerializeData
    {
        public int count;
    }

    [Fact]
    public void theShuffleSwapsEachElementWithOneDrawnFromTheWholeList()
    {
        int[] expected = [.. Enumerable.Range(0, 52)], cards = [.. expected];
        Rng.seed(5);
        // Repeats the shuffle by hand from the same seed. It matches only if shuffle draws once
        // per element, in rising order and from the full range, so a change to any of these
        // changes the order a seed gives.
        for (int i = 0; i < 52; i++)
            SystemHelper.swap(ref expected[i], ref expected[Rng.range(0, 52)]);

        Rng.seed(5);
        SystemHelper.shuffle(cards);
        Assert.Equal(expected, cards);
    }

    [Fact]
    public void aCoolTimeRunsUpToAndIncludingItsDeadline()
    {
        long deadline = SystemHelper.getCoolTime(90);
        // This text carries no fraction of a second, so it equals the tick form only while the
        // host's clock stands on a whole second.
        string text = new DateTime(deadline).ToString();
        Assert.Equal((90, 90), (SystemHelper.getRemainSecondFromNow(deadline), SystemHelper.getRemainSecondFromNow(text)));

        host.now = host.now.AddSeconds(90);
        Assert.True(SystemHelper.isCoolTime(deadline) && SystemHelper.isCoolTime(text));
        // One tick, 100 nanoseconds, past the deadline is enough to end the cool time in both
        // forms.
        host.now = host.now.AddTicks(1);
        Assert.False(SystemHelper.isCoolTime(deadline) || SystemHelper.isCoolTime(text));
        Assert.False(SystemHelper.isCoolTime(0) || SystemHelper.isCoolTime("") || SystemHelper.isCoolTime("soon"));
        Assert.Equal(0, SystemHelper.getRemainSecondFromNow("soon"));
    }

    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(3600, "01:00:00")]
    [InlineData(125, "02:05")]
    [InlineData(42, "42")]
    [InlineData(5, "5")]
    public void aClockTextDropsItsLeadingEmptyUnits(int seconds, string expected)
    {
        // 3725 is 1 × 3600 + 2 × 60 + 5. Only leading zero units are dropped, so 3600 keeps its
        // minutes and seconds, and seconds standing alone are not padded.
        SystemHelper.secondToTime(seconds, out int h, out int m, out int s);
        Assert.Equal(expected, SystemHelper.toStr(h, m, s));
    }

    [Fact]
    public void aSelectorPicksByWeight()
    {
        var selector = new ProbabilityHelper.Selector();
        Assert.Equal(0, selector.selectId());
        selector.add(7, 1);
        selector.add(8, 0);
        selector.add(9, 3);

        var counts = Enumerable.Range(0, 4000).CountBy(_ => selector.selectId()).ToDictionary();
        Assert.Equal([7, 9], counts.Keys.Order());
        // Weight 3 of a total of 4 gives about 3000 of 4000 draws. The margin of 120 is over four
        // standard deviations, so chance alone rarely fails it.
        Assert.InRange(counts[9], 2880, 3120);
    }

    [Fact]
    public void segmentsIntersectOnlyWhereTheyReallyCross()
    {
        Vector3 a1 = Vector3.Zero, a2 = new(4, 0, 0);
        // The second segment lies at height 9 and still crosses: the test is made in the XZ plane,
        // and the point takes its height from the first.
        Assert.True(MathHelper.LineIntersection(a1, a2, new(1, 9, -1), new(1, 9, 3), out float distance, out var point));
        Assert.Equal((1, Vector3.UnitX), (distance, point));

        // Touching at an endpoint does not count, nor do segments that would meet only if
        // extended, nor parallel ones.
        Assert.False(MathHelper.LineIntersection(a1, a2, new(4, 0, -1), new(4, 0, 1), out _, out _));
        Assert.False(MathHelper.LineIntersection(a1, a2, new(1, 0, 1), new(1, 0, 3), out _, out _));
        Assert.False(MathHelper.LineIntersection(a1, a2, new(0, 0, 1), new(4, 0, 1), out _, out _));
    }

    [Fact]
    public void couponsAreTwelveCapitalsOrDigitsAndNeverBeginWithZero()
    {
        var codes = CouponGenerator.generateCouponUUIDs(500);

        Assert.Equal(500, codes.Distinct().Count());
        Assert.All(codes, code => Assert.Matches("^[A-Z1-9][A-Z0-9]{11}$", code));
    }

    [Fact]
    public void aSerializedRecordReadsBackFromContent()
    {
        string file = FileHelper.makePersistentDataPath("note.json");
        Serializer.write(file, new Note { count = 3 });
        // The file lies in the persistent data folder while read looks in the content, so nothing
        // is found until the text is added there.
        Assert.Null(Deserializer.read<Note>("Note"));

        addContent("Note.json", File.ReadAllText(file));
        Assert.Equal(3, Deserializer.read<Note>("Note")!.count);
    }

    [Fact]
    public void aListingLeavesOutFoldersAndTheExceptedExtensions()
    {
        string folder = FileHelper.makePersistentDataPath("listed");
        Directory.CreateDirectory(Path.Combine(folder, "inner"));
        File.WriteAllText(Path.Combine(folder, "kept.txt"), "");
        File.WriteAllText(Path.Combine(folder, "left.tmp"), "");

        // Excepted extensions are given with their dot.
        Assert.Equal(["kept"], FileHelper.getFiles(folder, withoutExtension: true, new HashSet<string> { ".tmp" }));
    }

    [Fact]
    public void theSecondRandomSourceStaysBelowItsUpperBound()
    {
        Assert.Equal([3, 4], Enumerable.Range(0, 200).Select(_ => SystemRandom.range(3, 5)).Distinct().Order());
        Assert.InRange(SystemRandom.range(0.25f, 0.5f), 0.25f, 0.499999f);
    }
}
