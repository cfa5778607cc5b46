/*
 * Runs the shots tool as its own process with no display to find, then checks the size and the
 * orientation of the one picture it writes.
 */
using System.Diagnostics;
using SkiaSharp;
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

public sealed class ShotsTests
{
    [Fact]
    public void aShotIsRenderedUprightWithoutADisplay()
    {
        using var folder = new TemporaryFolder();
        string[] command = [typeof(Studio).Assembly.Location, "shots", folder.path, "sample-la", "--width=270"];
        using var tool = Process.Start(new ProcessStartInfo("dotnet", command)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = null },
        })!;
        tool.WaitForExit();

        Assert.Equal(0, tool.ExitCode);
        // Exactly one file must be there, so "sample-la" has to select a single shot.
        using var picture = SKBitmap.Decode(Assert.Single(Directory.GetFiles(folder.path)));
        Assert.Equal(new SKSizeI(270, 480), picture.Info.Size);
        // Rows count from the top, so sky at row 5 and grass at row 475 of 480 fail if the picture
        // is flipped.
        var (sky, grass) = (picture.GetPixel(5, 5), picture.GetPixel(135, 475));
        Assert.True(sky.Blue > sky.Green && grass.Green > grass.Blue, $"The sky is {sky} and the grass {grass}.");
    }
}
