namespace Zemora.Backends;

/// <summary>Opens nothing, and remembers what it was asked to open.</summary>
public sealed class RecordingOpener : IOpener
{
    public List<string> opened { get; } = [];

    public bool open(string url)
    {
        opened.Add(url);
        return true;
    }
}
