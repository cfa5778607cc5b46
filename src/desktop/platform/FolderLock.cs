using System.Runtime.InteropServices;

namespace Zemora.Desktop;

/// <summary>
/// A lock held on the data folder itself, which cannot be taken away from under the game as a file inside it can: removing
/// or replacing whatever stands in the folder leaves it held. The system drops it with the process, so a crash leaves
/// nothing stale. Only on Linux and macOS, where a folder can be opened as a descriptor.
/// </summary>
internal sealed partial class FolderLock : IDisposable
{
    private const int O_RDONLY = 0, LOCK_EX = 2, LOCK_NB = 4;
    // A program that the game starts must not inherit the lock. The flag's value differs between the two systems.
    private static readonly int s_closeOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
    // What flock answers when another descriptor holds the lock: "it would block".
    private static readonly int s_wouldBlock = OperatingSystem.IsMacOS() ? 35 : 11;
    private const int EINTR = 4;

    private int m_descriptor;

    private FolderLock(int descriptor) => m_descriptor = descriptor;

    public static bool isAvailable => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>Holds the folder, or says why not.</summary>
    /// <param name="isHeldByAnother">Whether another holder has it, as opposed to any other reason.</param>
    /// <param name="reason">What the system said, for the log.</param>
    public static FolderLock? tryHold(string folder, out bool isHeldByAnother, out string reason)
    {
        isHeldByAnother = false;
        int descriptor = open(folder, O_RDONLY | s_closeOnExec);
        if (descriptor < 0)
        {
            reason = Marshal.GetLastPInvokeErrorMessage();
            return null;
        }
        while (flock(descriptor, LOCK_EX | LOCK_NB) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error == EINTR)
                continue;
            reason = Marshal.GetPInvokeErrorMessage(error);
            isHeldByAnother = error == s_wouldBlock;
            close(descriptor);
            return null;
        }
        reason = "";
        return new FolderLock(descriptor);
    }

    public void Dispose()
    {
        if (m_descriptor < 0)
            return;
        close(m_descriptor);
        m_descriptor = -1;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int flock(int descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int close(int descriptor);
}
