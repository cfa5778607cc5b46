using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zemora.Tools;

/// <summary>Sends the signals that <see cref="Process"/> cannot.</summary>
public static class ProcessSignals
{
    public const int SIGHUP = 1;
    public const int SIGINT = 2;
    public const int SIGKILL = 9;
    public const int SIGTERM = 15;

    public static void signal(this Process process, int number)
    {
        if (!process.HasExited)
            _ = kill(process.Id, number);
    }

    /// <summary>Asks it to end, so that it can clean up, and kills it if it does not.</summary>
    public static void end(this Process process)
    {
        process.signal(SIGTERM);
        if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
            process.Kill();
        process.Dispose();
    }

    [DllImport("libc")]
    private static extern int kill(int processId, int signal);
}
