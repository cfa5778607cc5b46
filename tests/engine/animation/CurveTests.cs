/*
 * Reads curves from YAML and checks their values before, between and after the keys.
 */
namespace Zemora.Engine.Tests;

public sealed class CurveTests
{
    /// <summary>
    /// An ease belongs to the key it leads to: half way to 8, "in" gives 8 * 0.25 and "out" 8 *
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData("{1: 2, 3: 6}", 0, 2)]
    [InlineData("{1: 2, 3: 6}", 2.5f, 5)]
    [InlineData("{1: 2, 3: 6}", 9, 6)]
    [InlineData("{0: 0, 1: 8 in}", 0.5f, 2)]
    [InlineData("{0: 0, 1: [8, out]}", 0.5f, 6)]
    [InlineData("{0: 0, 1: 8 step}", 0.99f, 0)]
    [InlineData("{0: false, 1: true}", 0.9f, 0)]
    [InlineData("{0: 0, 1: 1, 2: 2 spline, 3: 3}", 1.25f, 1.25f)]
    [InlineData("-4", 1, -4)]
    public void aCurveReadsAsItIsWritten(string yaml, float time, float expected) =>
        Assert.Equal(expected, YamlValue.parse(yaml, "curve").read<Curve>().evaluate(time), 4);

    /// <summary>
    /// Sampling at 0.9999 instead of 1 exposes a last-moment jump, which is why Step is left out.
    /// </summary>
    [Fact]
    public void everyEaseLeavesItsFirstKeyAndReachesItsLastWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<eEase>().Except([eEase.Step]))
        {
            Assert.Equal(0, ease.apply(0), 0.001f);
            Assert.Equal(1, ease.apply(0.9999f), 0.001f);
        }
    }
}
