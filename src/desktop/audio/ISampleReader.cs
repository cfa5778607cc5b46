namespace Zemora.Desktop;

/// <summary>A clip's interleaved samples, read from start to end.</summary>
internal interface ISampleReader : IDisposable
{
    /// <summary>Returns how many samples it wrote; 0 at the end.</summary>
    int read(Span<float> samples);

    void rewind();
}
