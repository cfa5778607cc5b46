namespace Tavlib.Tests;

/// <summary>Gives each test an empty running game with a content folder of its own.</summary>
public abstract class FrameworkTest : IDisposable
{
    private readonly DirectoryInfo m_content = Directory.CreateTempSubdirectory("zemora-content-");

    protected HeadlessHost host { get; } = new();

    // The scenes that a test writes try out one piece, without a root of their own.
    protected FrameworkTest() => Scenes.areRootsRequired = false;

    public void Dispose()
    {
        m_content.Delete(recursive: true);
        host.Dispose();
    }

    protected void addContent(string file, string text) => addContent(file, System.Text.Encoding.UTF8.GetBytes(text));

    protected void addContent(string file, byte[] bytes)
    {
        string path = Path.Combine(m_content.FullName, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);

        // The folder is only listed again when the overlay changes.
        Content.overlay();
        Content.overlay(m_content.FullName);
    }

    /// <summary>For a test that provokes exceptions or failed assertions and checks them itself.</summary>
    protected void expectFaults() => host.failsOn = _ => false;

    protected string[] logged(eLogChannel channel) =>
        [.. host.logEntries.Where(entry => entry.channel == channel).Select(entry => entry.message)];

    protected static Component newOwner() => new Node("Owner").addComponent<DisposableBehaviour>();

    protected static void assertNear(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected} and found {actual}.");
}
