using System.Diagnostics.CodeAnalysis;
using Game;

namespace Zemora.Desktop;

/// <summary>The folder of the player's data, locked for this process so that two copies cannot overwrite each other.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LOCK_NAME = "game.lock";

    private readonly FileStream? m_lock;
    private FileSystemWatcher? m_watcher;

    /// <exception cref="StartupException">Another copy of the game holds the folder; it is asked to come forward.</exception>
    public DataFolder(string name)
    {
        string home = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        path = Path.Combine(home, name);
        string lockFile = Path.Combine(path, LOCK_NAME);
        try
        {
            Directory.CreateDirectory(path);
            // The system drops the lock with the process, so a crash leaves nothing stale behind.
            m_lock = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (isHeldByAnother(error))
        {
            askToComeForward(lockFile);
            throw new StartupException(
                DesktopTexts.get(eString.AlreadyRunning, "The game is already running on the data in {0}.", path));
        }
        catch (Exception error) when (AtomicFile.isFileError(error))
        {
            // A full disk or a read-only folder must not keep the player out; the game tells of each save that fails.
            Console.Error.WriteLine($"Cannot hold the data in {path} for this copy of the game: {error.Message}");
        }
    }

    public string path { get; }

    // What the system answers when another process holds the lock: "it would block" (Linux, then the BSDs), or a sharing or
    // lock violation (Windows). Any other error says something else, which is said instead.
    private const int WOULD_BLOCK_LINUX = 11, WOULD_BLOCK_BSD = 35, WINDOWS_SHARING_VIOLATION = 0x20, WINDOWS_LOCK_VIOLATION = 0x21;

    /// <summary>Whether opening the lock failed because another process holds it, rather than for any other reason.</summary>
    public static bool isHeldByAnother(Exception error) => error is IOException && (OperatingSystem.IsWindows()
        ? (error.HResult & 0xFFFF) is WINDOWS_SHARING_VIOLATION or WINDOWS_LOCK_VIOLATION
        : error.HResult == (OperatingSystem.IsLinux() ? WOULD_BLOCK_LINUX : WOULD_BLOCK_BSD));

    /// <summary>Whether this copy holds the folder, so that the log and the saves are its own.</summary>
    public bool isLocked => m_lock != null;

    /// <summary>
    /// Calls back, on another thread, whenever a second copy of the game has been refused and wants this one in front. Only
    /// the player's own account can write in the folder, so nobody else can ask.
    /// </summary>
    /// <returns>What stops the watch, which must be disposed before whatever <paramref name="asked"/> reaches.</returns>
    public IDisposable? watchForSecondCopies(Action asked)
    {
        if (m_lock == null)
            return null;
        try
        {
            m_watcher = new FileSystemWatcher(path, LOCK_NAME) { NotifyFilter = NotifyFilters.LastWrite };
            m_watcher.Changed += (_, _) => asked();
            m_watcher.EnableRaisingEvents = true;
            return m_watcher;
        }
        catch (IOException error)
        {
            // The system may have no watch left to give; a second copy then only says why it does not start.
            Console.Error.WriteLine($"A second copy of the game could not bring this one forward: {error.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        m_watcher?.Dispose();
        m_lock?.Dispose();
    }

    // The time of the lock file is the one thing that a second copy can change without opening it, which the lock forbids.
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The time only has to change; no clock of the game is read.")]
    private static void askToComeForward(string lockFile)
    {
        try
        {
            File.SetLastWriteTimeUtc(lockFile, DateTime.UtcNow);
        }
        catch (Exception error) when (AtomicFile.isFileError(error))
        {
            // The other copy then stays where it is; this one still says why it does not start.
        }
    }
}
