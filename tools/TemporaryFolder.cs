namespace Zemora.Tools;

/// <summary>An empty folder that is deleted with all it holds on disposal.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string path { get; } = Directory.CreateTempSubdirectory("zemora-").FullName;

    public void Dispose() => Directory.Delete(path, true);
}
