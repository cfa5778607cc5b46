/*
 * Picks a reader by the clip's length: above the limit the clip is decoded as it plays, otherwise
 * its samples come from a cached array. Each MemoryReader keeps its own position over that shared
 * array, so several voices can play one clip at once.
 */
using System.Runtime.CompilerServices;

namespace Zemora.Desktop;

/// <summary>Opens clips: music is streamed, and a short effect is decoded once and kept while its clip lives.</summary>
internal sealed class ClipDecoder
{
    private const float LONGEST_KEPT_SECONDS = 4;

    private readonly ConditionalWeakTable<AudioClip, float[]> m_decoded = [];

    public ISampleReader open(AudioClip clip) =>
        clip.length > LONGEST_KEPT_SECONDS ? new VorbisSampleReader(clip) : new MemoryReader(m_decoded.GetValue(clip, decode));

    private static float[] decode(AudioClip clip)
    {
        using var reader = new VorbisSampleReader(clip);
        var samples = new float[clip.frameCount * clip.channels];
        int filled = 0;
        // One read may give less than was asked for, so it goes on from where the last one ended.
        // If the decoder stops early, the rest of the array stays zero, which is silence.
        while (filled < samples.Length && reader.read(samples.AsSpan(filled)) is var count and > 0)
            filled += count;
        return samples;
    }

    private sealed class MemoryReader(float[] decoded) : ISampleReader
    {
        private int m_position;

        public int read(Span<float> samples)
        {
            // With 1000 samples left and room for 4096 this gives 1000, and the next read gives 0,
            // the sign of the end.
            int count = Math.Min(samples.Length, decoded.Length - m_position);
            decoded.AsSpan(m_position, count).CopyTo(samples);
            m_position += count;
            return count;
        }

        public void rewind() => m_position = 0;

        public void Dispose()
        {
        }
    }
}
