using System.Runtime.InteropServices;

namespace Game.Tests;

/// <summary>
/// Makes every file that this process writes stop growing after a few bytes, as a full disk does: the write fails half
/// way, with the bytes before it on the disk. It holds for the whole process, so the tests that use it run alone.
/// </summary>
internal sealed class FullDisk : IDisposable
{
    public const int ROOM = 2048;

    private const int RLIMIT_FSIZE = 1, SIGXFSZ = 25;
    private static readonly nint s_ignore = 1;

    private readonly Limit m_before;
    private readonly nint m_signalBefore;

    public FullDisk()
    {
        // Without this the system ends the process at the first byte too many, instead of failing the write.
        m_signalBefore = signal(SIGXFSZ, s_ignore);
        Assert.Equal(0, getrlimit(RLIMIT_FSIZE, out m_before));
        var full = m_before with { current = ROOM };
        Assert.Equal(0, setrlimit(RLIMIT_FSIZE, in full));
    }

    public void Dispose()
    {
        setrlimit(RLIMIT_FSIZE, in m_before);
        signal(SIGXFSZ, m_signalBefore);
    }

    [StructLayout(LayoutKind.Sequential)]
    private record struct Limit(ulong current, ulong most);

    [DllImport("libc", SetLastError = true)]
    private static extern int getrlimit(int resource, out Limit limit);

    [DllImport("libc", SetLastError = true)]
    private static extern int setrlimit(int resource, in Limit limit);

    [DllImport("libc")]
    private static extern nint signal(int number, nint handler);
}

/// <summary>The tests that change what the whole process may write, which nothing may run beside.</summary>
[CollectionDefinition(nameof(WholeProcess), DisableParallelization = true)]
public sealed class WholeProcess;
