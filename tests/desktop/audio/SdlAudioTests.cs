/*
 * Plays a clip through the audio output into a file and compares the result, sample by sample,
 * with the same clip decoded directly. Zero samples are dropped on both sides, so gaps in the
 * output do not shift the comparison.
 */
using System.Runtime.InteropServices;
using NVorbis;
using Zemora.Tools;
using static SDL.SDL3;

namespace Zemora.Desktop.Tests;

/// <summary>Listens through SDL's disk driver. Silence is left out of each comparison, so a slow machine hears the same.</summary>
public sealed class SdlAudioTests : IDisposable
{
    private readonly TemporaryFolder m_folder = new();

    private string recording => Path.Combine(m_folder.path, "heard.raw");

    public void Dispose() => m_folder.Dispose();

    [Theory]
    [InlineData("Sounds/Check", false)]
    [InlineData("Sounds/Check", true)]
    [InlineData("Sounds/Narrative", true)]
    public void aClipIsHeardWholeAtItsVolumeAndALoopJoinsWithoutLosingASample(string path, bool loop)
    {
        var clip = Content.load<AudioClip>(path)!;
        using var decoder = new VorbisReader(clip.openOgg());
        var decoded = new float[decoder.TotalSamples * clip.channels];
        decoder.ReadSamples(decoded);
        // Halved because the clip is played at a volume of 0.5.
        float[] once = [.. decoded.Where(sample => sample != 0).Select(sample => sample / 2)];
        // A loop is expected to go on with the start of the clip, so up to 50,000 samples of the
        // second round prove the join.
        float[] expected = loop ? [.. once, .. once.Take(50_000)] : once;

        using (var audio = open())
        {
            var voice = audio.play(clip, 0.5f, loop);
            // Pausing and resuming at once must not cost a sample either.
            voice.isPaused = true;
            voice.isPaused = false;
            // A loop does not finish by itself, so its wait ends on the amount heard instead.
            Patience.waitUntil(() => loop ? heard().Length >= expected.Length : voice.isFinished, () => "It was not played.");
            Assert.Equal(!loop, voice.isFinished);
        }

        // A loop may have run past the expected samples before it was stopped, so only that many
        // are compared.
        Assert.Equal(expected.AsSpan(), loop ? heard().AsSpan(0, expected.Length) : heard());
    }

    private SdlAudio open()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_TIMESCALE, "0.08");
        return SdlAudio.tryOpen(out string problem) ?? throw new InvalidOperationException(problem);
    }

    private float[] heard() =>
        Array.FindAll(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording).AsSpan()).ToArray(), sample => sample != 0);
}
