/*
 * Gives each test a home folder of its own and keeps hold of the processes started in it, while
 * xUnit shares one desktop among the tests of a class. A test calls start, or startAndWait when it
 * needs the program to be running first.
 */
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

/// <summary>What the tests of the sample program share: a screen, a data folder and the places of its controls.</summary>
public abstract class SampleTests(TestDesktop desktop) : IClassFixture<TestDesktop>, IDisposable
{
    protected static readonly Vector2 button = new(752, 916);
    protected static readonly Vector2 textField = new(328, 916);
    protected static readonly Vector2 list = new(540, 1100);

    private readonly TemporaryFolder m_home = new();
    private readonly List<GameProcess> m_started = [];

    protected string home => m_home.path;

    protected TestDesktop screen => desktop;

    public void Dispose()
    {
        // Processes go before the folder, since one still running could write into it during the
        // deletion.
        m_started.ForEach(process => process.Dispose());
        m_home.Dispose();
    }

    protected GameProcess start(params (string name, string value)[] environment)
    {
        // Remembered at once, so that Dispose ends the process even if the test fails later.
        m_started.Add(new GameProcess(GameProcess.SAMPLE, desktop, home, environment));
        return m_started[^1];
    }

    protected GameProcess startAndWait(params (string name, string value)[] environment)
    {
        var sample = start(environment);
        sample.waitForLine("ready");
        return sample;
    }
}
