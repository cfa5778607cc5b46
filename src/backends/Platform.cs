namespace Zemora.Backends;

/// <summary>
/// The services of the place the game runs in. Each begins a run as a harmless local one that a test can read and steer; the
/// desktop host puts the system's own in its place before the first scene.
/// </summary>
public static partial class Platform
{
    private static readonly RunLocal<IOpener> m_opener = new(() => new RecordingOpener());

    public static IOpener opener
    {
        get => m_opener.value;
        set => m_opener.value = value;
    }
}
