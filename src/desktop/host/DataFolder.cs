namespace Zemora.Desktop;

/// <summary>The folder of the player's data, locked for this process so that two copies cannot overwrite each other.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream? m_lock;

    /// <exception cref="StartupException">Another copy of the game holds the folder.</exception>
    public DataFolder(string name)
    {
        string home = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        path = Path.Combine(home, name);
        string lockFile = Path.Combine(path, "game.lock");
        try
        {
            Directory.CreateDirectory(path);
            // The system drops the lock with the process, so a crash leaves nothing stale behind.
            m_lock = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            throw new StartupException($"The game is already running on the data in {path}.");
        }
        catch (Exception error) when (AtomicFile.isFileError(error))
        {
            // A full disk or a read-only folder must not keep the player out; the store reports each save that fails.
            Console.Error.WriteLine($"Cannot write to {path}: {error.Message}");
        }
    }

    public string path { get; }

    public void Dispose() => m_lock?.Dispose();
}
