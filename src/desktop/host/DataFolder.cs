using System.Diagnostics.CodeAnalysis;
using Game;

namespace Zemora.Desktop;

/// <summary>
/// The folder of the player's data, held for this process so that two copies cannot overwrite each other, whatever becomes of
/// the files in it or of the folder itself.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private const string LOCK_NAME = "game.lock";

    // What a second copy finds on Linux: a name that no file stands for, and the folder itself. On macOS the folder alone,
    // and on Windows a file that cannot be removed while it is open, nor its folder.
    private readonly CopySocket? m_socket;
    private FolderLock? m_folderLock;
    // Set once a folder that another copy holds was found where this one's was: that copy's saves are the player's too.
    private volatile bool m_isYielded;
    // Taken while the folder at the path is weighed, so that a line of the log asking on another thread never holds the
    // new folder for a moment just as a save tries to take it, which would then take this copy for the other.
    private readonly Lock m_holding = new();
    private readonly FileStream? m_fileLock;
    // Taken by a call from a second copy and by the end of the watch, so that no call reaches what the watch was given once
    // the watch has ended.
    private readonly Lock m_gate = new();
    private Action? m_asked;

    /// <exception cref="StartupException">Another copy of the game holds the folder; it is asked to come forward.</exception>
    public DataFolder(string path)
    {
        this.path = path;
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception error) when (AtomicFile.isFileError(error))
        {
            trouble = error.Message;
            return;
        }

        bool isHeldByAnother = false;
        string? reason = null;
        if (CopySocket.isAvailable)
        {
            m_socket = CopySocket.tryClaim(path, onAsked, out var claim, out string why);
            isHeldByAnother = claim == CopySocket.eClaim.HeldByAnother;
            // The folder's own lock still keeps a second copy out, unless the folder is made anew while this one runs.
            if (claim == CopySocket.eClaim.Unavailable)
                weakness = why;
        }
        if (!isHeldByAnother && FolderLock.isAvailable)
        {
            m_folderLock = FolderLock.tryHold(path, out isHeldByAnother, out string why);
            reason = m_folderLock == null ? why : null;
        }
        else if (!isHeldByAnother)
        {
            m_fileLock = tryHoldFile(Path.Combine(path, LOCK_NAME), out isHeldByAnother, out string why);
            reason = m_fileLock == null ? why : null;
        }

        if (isHeldByAnother)
        {
            Dispose();
            if (!CopySocket.isAvailable)
                askToComeForward(Path.Combine(path, LOCK_NAME));
            throw new StartupException(
                DesktopTexts.get(eString.AlreadyRunning, "The game is already running on the data in {0}.", DesktopTexts.folder(path)));
        }
        // A folder that cannot be made or opened, or a file in the way of the lock, must not keep the player out: the game
        // says that it could not hold the folder, and tells of each save that fails.
        trouble = reason;
    }

    /// <summary>The folder in the place of this system for each user's data.</summary>
    public static DataFolder ofThisUser(string name) => new(Path.Combine(Environment.GetFolderPath(
        Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), name));

    public string path { get; }

    /// <summary>Why this copy could not hold the folder although no other copy has it, in the system's words; null when it holds it.</summary>
    public string? trouble { get; }

    /// <summary>
    /// Why the folder is held by its lock alone, for the log: a second copy is kept out all the same, but not if the folder is
    /// removed and made again while this one runs.
    /// </summary>
    public string? weakness { get; }

    // What the system answers when another process holds the lock file: a sharing or lock violation (Windows), or "it would
    // block" elsewhere. Any other error says something else, which is said instead.
    private const int WOULD_BLOCK_LINUX = 11, WOULD_BLOCK_BSD = 35, WINDOWS_SHARING_VIOLATION = 0x20, WINDOWS_LOCK_VIOLATION = 0x21;

    /// <summary>Whether opening the lock file failed because another process holds it, rather than for any other reason.</summary>
    public static bool isHeldByAnother(Exception error) => error is IOException && (OperatingSystem.IsWindows()
        ? (error.HResult & 0xFFFF) is WINDOWS_SHARING_VIOLATION or WINDOWS_LOCK_VIOLATION
        : error.HResult == (OperatingSystem.IsLinux() ? WOULD_BLOCK_LINUX : WOULD_BLOCK_BSD));

    /// <summary>
    /// Before a write of the store: makes sure that the folder now at the path is the one held, and takes one that was made
    /// again or put in its place (through a link too). Null when the write may go on, or this copy never held a folder;
    /// otherwise why nothing may be written.
    /// </summary>
    public eSaveTrouble? ensureHeld()
    {
        lock (m_holding)
            return ensureHeldNow();
    }

    /// <summary>
    /// Whether the folder now at the path is one that another copy holds, before or after a save has found it out: the log
    /// writes no line into it. Nothing is taken; the next save takes a folder that nobody holds.
    /// </summary>
    public bool isAnothers()
    {
        if (m_isYielded)
            return true;
        lock (m_holding)
        {
            if (m_folderLock is not { identity: { } held } || FolderLock.identityAt(path) is not { } standing || standing == held)
                return false;
            using var probe = FolderLock.tryHold(path, out bool isHeldByAnother, out _);
            return probe == null && isHeldByAnother;
        }
    }

    private eSaveTrouble? ensureHeldNow()
    {
        if (m_isYielded)
            return eSaveTrouble.OtherCopy;
        if (m_folderLock is not { identity: { } held } || FolderLock.identityAt(path) is not { } standing || standing == held)
            return null;

        var taken = FolderLock.tryHold(path, out bool isHeldByAnother, out string reason);
        if (taken == null)
        {
            m_isYielded = isHeldByAnother;
            Log.error(isHeldByAnother ? $"Another copy of the game holds the folder that now stands at {path}, so this one writes nothing there"
                : $"The folder that now stands at {path} cannot be held: {reason}");
            return isHeldByAnother ? eSaveTrouble.OtherCopy : eSaveTrouble.Other;
        }
        // Held first, so that the line that says so goes into it.
        m_folderLock.Dispose();
        m_folderLock = taken;
        Log.warning($"The data folder at {path} is not the one this copy held, and is held from now on");
        return null;
    }

    /// <summary>Whether this copy holds the folder, so that the log and the saves are its own.</summary>
    public bool isLocked => trouble == null;

    /// <summary>
    /// Calls back, on another thread, whenever a second copy of the game has been refused and wants this one in front. Only
    /// the player's own account can ask.
    /// </summary>
    /// <returns>
    /// What ends the watch. Once its disposal returns, no call is running and none is made, so it must be disposed before
    /// whatever <paramref name="asked"/> reaches.
    /// </returns>
    public IDisposable watchForSecondCopies(Action asked)
    {
        lock (m_gate)
            m_asked = asked;
        FileSystemWatcher? watcher = null;
        // Linux hears of second copies through its socket; elsewhere they touch the lock file.
        if (m_socket == null && isLocked)
        {
            try
            {
                watcher = new FileSystemWatcher(path, LOCK_NAME) { NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName };
                watcher.Changed += (_, _) => onAsked();
                watcher.Created += (_, _) => onAsked();
                watcher.EnableRaisingEvents = true;
            }
            catch (IOException error)
            {
                // The system may have no watch left to give; a second copy then only says why it does not start.
                Console.Error.WriteLine($"A second copy of the game could not bring this one forward: {error.Message}");
            }
        }
        return new Watch(this, watcher);
    }

    public void Dispose()
    {
        lock (m_gate)
            m_asked = null;
        m_socket?.Dispose();
        m_folderLock?.Dispose();
        m_fileLock?.Dispose();
    }

    private void onAsked()
    {
        lock (m_gate)
            m_asked?.Invoke();
    }

    private static FileStream? tryHoldFile(string lockFile, out bool isHeld, out string reason)
    {
        (isHeld, reason) = (false, "");
        try
        {
            return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (Exception error) when (AtomicFile.isFileError(error))
        {
            (isHeld, reason) = (isHeldByAnother(error), error.Message);
            return null;
        }
    }

    // The time of the lock file is the one thing that a second copy can change without opening it, which the lock forbids;
    // one that was removed is made again, which the first copy sees too.
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The time only has to change; no clock of the game is read.")]
    private static void askToComeForward(string lockFile)
    {
        try
        {
            if (!Path.Exists(lockFile))
                File.Open(lockFile, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete).Dispose();
            File.SetLastWriteTimeUtc(lockFile, DateTime.UtcNow);
        }
        catch (Exception error) when (AtomicFile.isFileError(error))
        {
            // The other copy then stays where it is; this one still says why it does not start.
        }
    }

    private sealed class Watch(DataFolder folder, FileSystemWatcher? watcher) : IDisposable
    {
        public void Dispose()
        {
            // Waits for a call that is running, and lets no other through.
            lock (folder.m_gate)
                folder.m_asked = null;
            watcher?.Dispose();
        }
    }
}
