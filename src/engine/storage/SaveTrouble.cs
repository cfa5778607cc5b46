namespace Zemora.Engine;

/// <summary>Why the player's progress could not be written, in the terms that the player can act on.</summary>
public enum eSaveTrouble
{
    DiskFull,
    NoPermission,
    Other,

    /// <summary>A copy of the store that the system would not open stands where the saves go, and is not written over.</summary>
    Unopened,

    /// <summary>Another copy of the game holds the folder that now stands where the data folder was.</summary>
    OtherCopy,
}

/// <summary>A write of the store that failed: why, and in which folder.</summary>
public sealed record SaveTrouble(eSaveTrouble reason, string folder)
{
    // The system's numbers for a full disk and a spent quota (Linux, then the BSDs), and for a read-only file system.
    private const int NO_SPACE = 28, QUOTA_LINUX = 122, QUOTA_BSD = 69, READ_ONLY_FILE_SYSTEM = 30;
    private const int WINDOWS_DISK_FULL = 0x70, WINDOWS_HANDLE_DISK_FULL = 0x27;

    public static SaveTrouble of(Exception error, string folder) => new(reasonOf(error), folder);

    private static eSaveTrouble reasonOf(Exception error) => error switch
    {
        UnauthorizedAccessException => eSaveTrouble.NoPermission,
        IOException when OperatingSystem.IsWindows() =>
            (error.HResult & 0xFFFF) is WINDOWS_DISK_FULL or WINDOWS_HANDLE_DISK_FULL ? eSaveTrouble.DiskFull : eSaveTrouble.Other,
        IOException { HResult: NO_SPACE } => eSaveTrouble.DiskFull,
        IOException { HResult: QUOTA_LINUX } when OperatingSystem.IsLinux() => eSaveTrouble.DiskFull,
        IOException { HResult: QUOTA_BSD } when !OperatingSystem.IsLinux() => eSaveTrouble.DiskFull,
        IOException { HResult: READ_ONLY_FILE_SYSTEM } => eSaveTrouble.NoPermission,
        _ => eSaveTrouble.Other,
    };
}
