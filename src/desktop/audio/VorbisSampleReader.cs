using NVorbis;

namespace Zemora.Desktop;

/// <summary>Decodes a clip piece by piece. A damaged clip ends where the damage begins, and is told as damage of its file.</summary>
internal sealed class VorbisSampleReader(AudioClip clip) : ISampleReader
{
    private VorbisReader? m_vorbis;

    public int read(Span<float> samples)
    {
        try
        {
            m_vorbis ??= new VorbisReader(clip.openOgg(), true);
            return m_vorbis.ReadSamples(samples);
        }
        catch (Exception error)
        {
            // The decoder throws many kinds, and any of them would take the game down from this thread. On the game's own thread
            // it is damage of the clip's file, which leaves nothing sure to play on.
            App.post(() => Log.exception(new ContentException(clip.file, $"damaged: {error.Message}")));
            return 0;
        }
    }

    // Starting afresh is exact to the sample, which seeking is not, and a loop must join without a click.
    public void rewind() => Dispose();

    public void Dispose()
    {
        m_vorbis?.Dispose();
        m_vorbis = null;
    }
}
