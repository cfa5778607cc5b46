/*
 * Drives the sample game as a separate process in a window: sends it clicks, wheel turns, drags
 * and keys, then judges it by captured pixels and by the lines it writes. Input and drawing run
 * apart from the test, so a test waits for a line or a picture before it asserts. Points given to
 * colorAt are in the game's own layout, where height runs upwards, and GameWindow.pixelOf turns
 * them into pixels for the window's size. Captures read with GetPixel directly count rows down
 * from the top.
 */
using SkiaSharp;

namespace Zemora.Desktop.Tests;

public sealed class WindowTests(TestDesktop desktop) : SampleTests(desktop)
{
    private static readonly SKColor m_panelColor = new(0xFF, 0xF8, 0xEA);
    /// <summary>
    /// Compared for exact equality with the panel's colour, so it must stay on a bare part of the
    /// panel that no text or picture covers.
    /// </summary>
    private static readonly Vector2 m_onPanel = new(104, 1500);

    [Fact]
    public void theWindowShowsAWalkingAnimalInALandUnderTextInFourScripts()
    {
        var sample = startAndWait();
        Assert.Equal("Solitaire Zemora", sample.window.title);
        Assert.Equal(new SKSizeI(540, 960), sample.window.size);
        waitForPanel(sample);

        using var first = sample.window.capture();
        // The high point is sky and the low one grass, so a picture drawn upside down fails here.
        // The margins between channels leave the exact shades free to change.
        Assert.True(colorAt(first, new(20, 1900)) is var sky && sky.Blue > sky.Red + 30, $"The sky is {sky}.");
        Assert.True(colorAt(first, new(540, 20)) is var grass && grass.Green > grass.Blue + 50, $"The grass is {grass}.");
        // Each of the four sentences wraps onto a second line.
        Assert.InRange(countLinesOfText(first, SKRectI.Create(64, 100, 412, 206)), 8, 12);

        // The area holds 340 x 280 = 95200 pixels, so more than 3000 changed ones are about 3% of
        // it: a moving animal, not a flicker of single pixels.
        var lawn = SKRectI.Create(100, 620, 340, 280);
        sample.waitUntil(() => countChangedPixels(first, sample.window.capture(), lawn) > 3000, "the sheep to move");
        Assert.DoesNotContain(sample.log.Split('\n'), line => line.Contains("Error") || line.Contains("Exception"));
    }

    [Fact]
    public void twentyInstantClicksAreTwentyPresses()
    {
        var sample = startAndWait();
        // Sent with no wait between them, so presses that fall within one frame must each still be
        // counted.
        sample.window.click(button, times: 20);
        Assert.Equal(20, countPresses(sample));
    }

    [Fact]
    public void aQuickClickCountsOnceUnderAWindowManagerThatSeesItFirst()
    {
        // Declared before the game, so it is disposed after it: the game never outlives the window
        // manager it runs under.
        using var clickToFocus = TestDesktop.withClickToFocus();
        using var sample = new GameProcess(GameProcess.SAMPLE, clickToFocus, home);
        sample.waitForLine("ready");
        sample.window.click(button);
        // Waiting for the first press shows that the click arrived at all; the count afterwards
        // shows that it did not arrive twice.
        sample.waitForLine("press 1");
        Assert.Equal(1, countPresses(sample));
    }

    [Fact]
    public void resizingDrawsAtTheNewSizeAndKeepsHitsInPlace()
    {
        var sample = startAndWait();
        sample.window.resize(405, 720);
        // The click must not go out before the panel stands in its new place, or it could be
        // judged against the old layout.
        waitForPanel(sample);
        sample.window.click(button);
        sample.waitForLine("frame 405x720 drawn");

        sample.window.fillScreen();
        sample.waitUntil(() => sample.window.size == new SKSizeI(1280, 1080), "the full screen");
        waitForPanel(sample);
        using var wide = sample.window.capture();
        // The picture keeps its 9:16 shape: 1080 high gives 607.5, so 608 wide, and (1280 - 608) /
        // 2 = 336 leaves a black bar on each side. The picture thus covers columns 336 to 943, and
        // 335 and 944 are the nearest black ones.
        Assert.All([335, 944], x => Assert.Equal(SKColors.Black, wide.GetPixel(x, 1000)));
        Assert.All([336, 943], x => Assert.NotEqual(SKColors.Black, wide.GetPixel(x, 1000)));

        // The button's left edge is at 552.
        sample.window.click(button with { X = 545 });
        sample.window.click(button with { X = 560 });
        sample.waitForLine("frame 608x1080 drawn");
        Assert.Equal(2, countPresses(sample));
    }

    [Fact]
    public void theWheelAndADragScrollTheListAndKeysReachTheGame()
    {
        var sample = startAndWait();
        sample.window.turnWheel(list, notches: -10);
        sample.waitForLine("list at bottom");
        sample.window.drag(list, list - new Vector2(0, 900));
        // Waits for the second such line, because one written before the drag would satisfy a wait
        // for the first.
        sample.waitUntil(() => sample.output.Count(line => line == "list at top") == 2, "the list's return");

        sample.window.click(textField);
        sample.waitForLine("editing");
        sample.window.type("Ewes");
        // Takes the last letter off "Ewes", so the submitted "Ewe" proves that typed text, an
        // editing key and Return all arrived in order.
        sample.window.pressKey("BackSpace");
        sample.window.pressKey("Return");
        sample.waitForLine("typed Ewe");

        sample.window.pressKey("Escape");
        sample.waitForLine("back 1");
    }

    [Fact]
    public void losingTheFocusReleasesThePointerWithoutAClickOrAPause()
    {
        var sample = startAndWait();
        // Holds the button down with no release, so that the focus is lost in the middle of a
        // press.
        sample.window.press(button);
        sample.waitForLine("pointer held");
        sample.window.takeFocusAway();
        sample.waitForLine("pointer released");
        // The real release comes after the game has let go of the pointer by itself, and must not
        // complete a click.
        sample.window.release();
        Assert.Equal(0, countPresses(sample));
        Assert.DoesNotContain("paused", sample.output);
    }

    /// <summary>Pointer events arrive in order, so once the wheel has moved the list, all earlier clicks are in.</summary>
    private static int countPresses(GameProcess sample)
    {
        // The wheel serves as a barrier: its line can appear only after the clicks sent before it
        // were handled. The list must not be at its bottom already, or the turn would move
        // nothing.
        sample.window.turnWheel(list, notches: -10);
        sample.waitForLine("list at bottom");
        // An exception would end the game for a player, so a press must cause none.
        Assert.DoesNotContain("Exception", sample.log);
        return sample.output.Count(line => line.StartsWith("press"));
    }

    private static void waitForPanel(GameProcess sample) =>
        sample.waitUntil(() => colorAt(sample.window.capture(), m_onPanel) == m_panelColor, "the panel to be drawn in its place");

    private static SKColor colorAt(SKBitmap window, Vector2 point)
    {
        var pixel = GameWindow.pixelOf(point, window.Info.Size);
        return window.GetPixel(pixel.X, pixel.Y);
    }

    private static int countChangedPixels(SKBitmap before, SKBitmap after, SKRectI area) =>
        Enumerable.Range(area.Top, area.Height)
            .Sum(y => Enumerable.Range(area.Left, area.Width).Count(x => before.GetPixel(x, y) != after.GetPixel(x, y)));

    /// <summary>Counts the bands of rows that hold more than a stray accent's worth of ink.</summary>
    private static int countLinesOfText(SKBitmap window, SKRectI area)
    {
        // Ink is a pixel whose red is below 160, and a row needs at least nine of them.
        bool hasInk(int y) => Enumerable.Range(area.Left, area.Width).Count(x => window.GetPixel(x, y).Red < 0xA0) > 8;
        // Counts a band at its top row only: ink here and three rows below, none just above. A
        // band over rows 110 to 130 counts once, at 110; one over 110 to 112 does not count, as
        // row 113 is empty.
        return Enumerable.Range(area.Top, area.Height).Count(y => hasInk(y) && hasInk(y + 3) && !hasInk(y - 1));
    }
}
