using System.Buffers.Binary;

namespace Zemora.Engine;

/// <summary>A sound or a piece of music. It stays compressed; the host decodes it as it plays.</summary>
public sealed class AudioClip : IAsset<AudioClip>
{
    // Offsets within an Ogg page, and within the Vorbis header that opens the first page.
    private const int PAGE_FLAGS = 5, PAGE_POSITION = 6, PAGE_SEGMENT_COUNT = 26, PAGE_SEGMENTS = 27;
    private const int HEADER = 28, HEADER_CHANNELS = HEADER + 11, HEADER_SAMPLE_RATE = HEADER + 12, HEADER_END = HEADER + 30;
    private const int LAST_PAGE_FLAG = 4;
    // Far beyond the game's own sounds, which are stereo at 44,100 samples a second.
    private const int MOST_CHANNELS = 8, MOST_SAMPLES_A_SECOND = 192_000;

    private readonly byte[] m_ogg;

    private AudioClip(ContentFile file)
    {
        name = file.name;
        this.file = file.path + file.extension;
        m_ogg = file.readBytes();
        if (m_ogg.Length < HEADER_END || !m_ogg.AsSpan(HEADER).StartsWith("\u0001vorbis"u8))
            throw file.error("not an Ogg Vorbis file");
        channels = m_ogg[HEADER_CHANNELS];
        sampleRate = BinaryPrimitives.ReadInt32LittleEndian(m_ogg.AsSpan(HEADER_SAMPLE_RATE));
        frameCount = countFrames(m_ogg);
        if (channels == 0 || sampleRate <= 0 || frameCount <= 0)
            throw file.error("the sound is empty, damaged or cut short");
        // A short sound is decoded whole before it plays, into as many samples as its header claims.
        if (channels > MOST_CHANNELS || sampleRate > MOST_SAMPLES_A_SECOND)
            throw file.error($"damaged: it claims {channels} channels of {sampleRate} samples a second");
    }

    static string[] IAsset<AudioClip>.extensions => [".ogg"];

    public string name { get; }

    /// <summary>Its path in the content folder, which names it where it proves damaged.</summary>
    public string file { get; }
    public int channels { get; }
    public int sampleRate { get; }

    /// <summary>Samples in each channel.</summary>
    public long frameCount { get; }

    /// <summary>In seconds.</summary>
    public float length => (float)frameCount / sampleRate;

    static AudioClip IAsset<AudioClip>.load(ContentFile file) => new(file);

    public Stream openOgg() => new MemoryStream(m_ogg, writable: false);

    /// <summary>The position that the last page records, or 0 when the pages do not lead to one.</summary>
    private static long countFrames(ReadOnlySpan<byte> pages)
    {
        while (pages.Length > PAGE_SEGMENTS && pages.StartsWith("OggS"u8))
        {
            int bodyStart = PAGE_SEGMENTS + pages[PAGE_SEGMENT_COUNT], size = bodyStart;
            foreach (byte segment in pages[PAGE_SEGMENTS..Math.Min(bodyStart, pages.Length)])
                size += segment;
            if (size > pages.Length)
                break;
            if ((pages[PAGE_FLAGS] & LAST_PAGE_FLAG) != 0)
                return BinaryPrimitives.ReadInt64LittleEndian(pages[PAGE_POSITION..]);
            pages = pages[size..];
        }
        return 0;
    }
}
