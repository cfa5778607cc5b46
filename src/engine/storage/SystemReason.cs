namespace Zemora.Engine;

/// <summary>The reasons for a file that cannot be opened, read or written that a player may meet and that the game words itself.</summary>
public enum eSystemReason
{
    /// <summary>Any other: the player is shown what the system said.</summary>
    Other,
    NoPermission,
    ReadOnly,
    DiskFull,
    DiskFailing,
    TooManyOpenFiles,
    NameTooLong,
    InUse,
}

/// <summary>
/// Why the system refused a file: the kind that the game has words for, told from the system's number for the error rather
/// than from its English message, and that message for the log and for a kind the game has no words for.
/// </summary>
public readonly record struct SystemReason(eSystemReason kind, string words)
{
    // The numbers that Linux, then macOS and the BSDs, give where they differ.
    private const int NO_PERMISSION = 13, NOT_PERMITTED = 1, READ_ONLY = 30, NO_SPACE = 28, INPUT_OUTPUT = 5, TOO_MANY_IN_SYSTEM = 23,
        TOO_MANY_OPEN = 24, BUSY = 16, TEXT_FILE_BUSY = 26, NAME_TOO_LONG_LINUX = 36, NAME_TOO_LONG_BSD = 63, QUOTA_LINUX = 122,
        QUOTA_BSD = 69, WOULD_BLOCK_LINUX = 11, WOULD_BLOCK_BSD = 35;

    // Windows's own numbers, in the low half of the error's HResult.
    private const int WINDOWS_ACCESS_DENIED = 0x5, WINDOWS_TOO_MANY_OPEN = 0x4, WINDOWS_WRITE_PROTECT = 0x13, WINDOWS_CRC = 0x17,
        WINDOWS_WRITE_FAULT = 0x1D, WINDOWS_READ_FAULT = 0x1E, WINDOWS_SHARING_VIOLATION = 0x20, WINDOWS_LOCK_VIOLATION = 0x21,
        WINDOWS_HANDLE_DISK_FULL = 0x27, WINDOWS_DISK_FULL = 0x70, WINDOWS_NAME_TOO_LONG = 0xCE, WINDOWS_IO_DEVICE = 0x45D;

    /// <summary>Why the error happened, as the system numbers it; any error that is not a file's is <see cref="eSystemReason.Other"/>.</summary>
    public static SystemReason of(Exception error) => new(kindOf(error), DataFile.reasonOf(error));

    public override string ToString() => words;

    private static eSystemReason kindOf(Exception error)
    {
        if (error is PathTooLongException)
            return eSystemReason.NameTooLong;
        // A refusal comes worded in the runtime's own terms, with what the system said beneath it.
        var said = error.InnerException is IOException { HResult: > 0 } inner ? inner : error;
        var kind = said is IOException ? ofNumber(said.HResult) : eSystemReason.Other;
        return kind == eSystemReason.Other && error is UnauthorizedAccessException ? eSystemReason.NoPermission : kind;
    }

    private static eSystemReason ofNumber(int number) => OperatingSystem.IsWindows() ? ofWindows(number & 0xFFFF) : ofUnix(number);

    private static eSystemReason ofUnix(int number) => number switch
    {
        NO_PERMISSION or NOT_PERMITTED => eSystemReason.NoPermission,
        READ_ONLY => eSystemReason.ReadOnly,
        NO_SPACE => eSystemReason.DiskFull,
        QUOTA_LINUX when OperatingSystem.IsLinux() => eSystemReason.DiskFull,
        QUOTA_BSD when !OperatingSystem.IsLinux() => eSystemReason.DiskFull,
        INPUT_OUTPUT => eSystemReason.DiskFailing,
        TOO_MANY_OPEN or TOO_MANY_IN_SYSTEM => eSystemReason.TooManyOpenFiles,
        NAME_TOO_LONG_LINUX when OperatingSystem.IsLinux() => eSystemReason.NameTooLong,
        NAME_TOO_LONG_BSD when !OperatingSystem.IsLinux() => eSystemReason.NameTooLong,
        // The runtime's own sharing of a file answers "it would block" when another program holds it.
        BUSY or TEXT_FILE_BUSY => eSystemReason.InUse,
        WOULD_BLOCK_LINUX when OperatingSystem.IsLinux() => eSystemReason.InUse,
        WOULD_BLOCK_BSD when !OperatingSystem.IsLinux() => eSystemReason.InUse,
        _ => eSystemReason.Other,
    };

    private static eSystemReason ofWindows(int number) => number switch
    {
        WINDOWS_ACCESS_DENIED => eSystemReason.NoPermission,
        WINDOWS_WRITE_PROTECT => eSystemReason.ReadOnly,
        WINDOWS_DISK_FULL or WINDOWS_HANDLE_DISK_FULL => eSystemReason.DiskFull,
        WINDOWS_CRC or WINDOWS_READ_FAULT or WINDOWS_WRITE_FAULT or WINDOWS_IO_DEVICE => eSystemReason.DiskFailing,
        WINDOWS_TOO_MANY_OPEN => eSystemReason.TooManyOpenFiles,
        WINDOWS_NAME_TOO_LONG => eSystemReason.NameTooLong,
        WINDOWS_SHARING_VIOLATION or WINDOWS_LOCK_VIOLATION => eSystemReason.InUse,
        _ => eSystemReason.Other,
    };
}
