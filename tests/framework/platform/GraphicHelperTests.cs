/*
 * Checks hex colours both ways: 0.5 gives 127.5, cut to 7F, and eight digits start with alpha.
 */
namespace Tavlib.Tests;

public sealed class GraphicHelperTests
{
    [Fact]
    public void hexColoursRoundDownAndIgnoreAlpha()
    {
        Assert.Equal("FF7F00", GraphicHelper.colorToHex(new Color(1, 0.5f, 0, 0.2f)));
        Assert.All(["FF7F00", "FFFF7F00"], hex => Assert.Equal(Color.fromBytes(255, 127, 0), GraphicHelper.hexToColor(hex)));
    }
}
