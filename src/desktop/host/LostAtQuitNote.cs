namespace Zemora.Desktop;

/// <summary>
/// That the save at a quit that the system asked for failed, so that the next launch tells the player, who was not there to
/// read a box. It is kept outside the data folder, which is what refused the save, and names the folder that it speaks of.
/// </summary>
public static class LostAtQuitNote
{
    private const string FOLDER_NAME = "SolitaireZemora", FILE_NAME = "unsaved-at-quit.txt";

    /// <summary>Where the note is kept: the user's folder for such state, or the temporary one where the system names none.</summary>
    public static string path
    {
        get
        {
            string? home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
            string state = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
                ? Environment.GetEnvironmentVariable("XDG_STATE_HOME") is [_, ..] own ? own : Path.Combine(home, ".local", "state")
                : Path.GetTempPath();
            return Path.Combine(state, FOLDER_NAME, FILE_NAME);
        }
    }

    /// <summary>Returns whether the note could be written.</summary>
    public static bool write(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.write(path, dataFolder + "\n");
            return true;
        }
        catch (Exception error) when (AtomicFile.isFileError(error))
        {
            return false;
        }
    }

    /// <summary>Whether a note speaks of this data folder; such a note is then removed, so that it is told once.</summary>
    public static bool take(string dataFolder)
    {
        try
        {
            if (!File.Exists(path) || File.ReadAllText(path).TrimEnd('\n') != dataFolder)
                return false;
            File.Delete(path);
            return true;
        }
        catch (Exception error) when (AtomicFile.isFileError(error))
        {
            return false;
        }
    }
}
