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

    // What statx is asked for and told with: the folder's own record rather than a link's, and the inode among the rest.
    private const int AT_FDCWD = -100, AT_EMPTY_PATH = 0x1000, STATX_INO = 0x100;
    private const int STATX_BYTES = 256, STATX_INO_AT = 32, STATX_DEV_MAJOR_AT = 136, STATX_DEV_MINOR_AT = 140;
    // macOS keeps the same record on both of its processors: the device first, the inode after the mode and the links.
    private const int MAC_STAT_BYTES = 144, MAC_DEV_AT = 0, MAC_INO_AT = 8;

    private int m_descriptor;

    private FolderLock(int descriptor)
    {
        m_descriptor = descriptor;
        identity = identityOf(descriptor);
    }

    /// <summary>The device and inode of the folder that is held; null only where the system would not say.</summary>
    public (ulong device, ulong inode)? identity { get; }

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

    /// <summary>The device and inode of the folder that the path leads to now; null when nothing is there, or the system would not say.</summary>
    public static (ulong device, ulong inode)? identityAt(string path) => identityOf(AT_FDCWD, path, 0);

    private static (ulong device, ulong inode)? identityOf(int descriptor) => identityOf(descriptor, "", AT_EMPTY_PATH);

    // A system too old to say leaves the folder held as it was at launch, as before there was a question.
    private static (ulong device, ulong inode)? identityOf(int descriptor, string path, int flags)
    {
        try
        {
            return askIdentity(descriptor, path, flags);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static (ulong device, ulong inode)? askIdentity(int descriptor, string path, int flags)
    {
        if (OperatingSystem.IsMacOS())
        {
            byte[] record = new byte[MAC_STAT_BYTES];
            bool isRead = descriptor == AT_FDCWD ? macStat(path, record) == 0 : macFstat(descriptor, record) == 0;
            return isRead ? ((ulong)BitConverter.ToUInt32(record, MAC_DEV_AT), BitConverter.ToUInt64(record, MAC_INO_AT)) : null;
        }
        byte[] found = new byte[STATX_BYTES];
        if (statx(descriptor, path, flags, STATX_INO, found) != 0)
            return null;
        ulong device = (ulong)BitConverter.ToUInt32(found, STATX_DEV_MAJOR_AT) << 32 | BitConverter.ToUInt32(found, STATX_DEV_MINOR_AT);
        return (device, BitConverter.ToUInt64(found, STATX_INO_AT));
    }

    private static int macStat(string path, byte[] record) =>
        RuntimeInformation.ProcessArchitecture == Architecture.X64 ? statIntel(path, record) : stat(path, record);

    private static int macFstat(int descriptor, byte[] record) =>
        RuntimeInformation.ProcessArchitecture == Architecture.X64 ? fstatIntel(descriptor, record) : fstat(descriptor, record);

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

    // One record on every processor that Linux runs on, unlike stat's.
    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int directory, string path, int flags, int mask, [Out] byte[] record);

    [LibraryImport("libc", EntryPoint = "stat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int stat(string path, [Out] byte[] record);

    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static partial int fstat(int descriptor, [Out] byte[] record);

    // On Intel the record with a 64-bit inode has names of its own.
    [LibraryImport("libc", EntryPoint = "stat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statIntel(string path, [Out] byte[] record);

    [LibraryImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static partial int fstatIntel(int descriptor, [Out] byte[] record);
}
