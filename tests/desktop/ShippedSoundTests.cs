/*
 * Decodes the shipped sound of each score and checks its peak, and for looping scores also the
 * length and the join.
 */
using NVorbis;

namespace Zemora.Desktop.Tests;

public sealed class ShippedSoundTests
{
    public static TheoryData<string> scores =>
        [.. Content.files.Where(file => file.path.StartsWith("Scores/") && file.name != "Instruments").Select(file => file.name)];

    [Theory]
    [MemberData(nameof(scores))]
    public void aScoreIsRenderedUnclippedAndMusicLoopsWithoutAClick(string name)
    {
        using var reader = new VorbisReader(Content.findFile($"Sounds/{name}", ".ogg")!.fullPath) { ClipSamples = false };
        var samples = new float[reader.TotalSamples * reader.Channels];
        int count = reader.ReadSamples(samples, 0, samples.Length);
        bool isMusic = Content.yaml($"Scores/{name}").read("loop", false);

        Assert.InRange(samples.Max(MathF.Abs), isMusic ? 0.1f : 0.3f, isMusic ? 0.27f : 0.9f);
        if (!isMusic)
            return;
        Assert.True(reader.TotalTime.TotalSeconds >= 45);
        // Compares the first channel of the last frame with that of the first: with 1000 samples
        // in two channels, index 998 against index 0.
        Assert.InRange(samples[count - reader.Channels] - samples[0], -0.015f, 0.015f);
    }
}
