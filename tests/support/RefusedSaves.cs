namespace Zemora.Testing;

/// <summary>
/// A data folder that takes no more writes, as a full disk or a folder without permission does, where a test can neither fill
/// a disk nor take a right away (it may run as the system's administrator). The marker file says which, and deleting it
/// gives the folder back; a folder without it is untouched, so tests that run side by side do not meet.
/// </summary>
internal static class RefusedSaves
{
    public const string DISK_FULL = "refuse-as-full.marker";
    public const string NO_PERMISSION = "refuse-as-denied.marker";

    /// <summary>Called once by each process that may meet such a folder; more calls change nothing.</summary>
    public static void install() => AtomicFile.refusal ??= refusalOf;

    /// <returns>The marker, whose deletion gives the folder back.</returns>
    public static FileInfo refuse(string folder, bool isDiskFull)
    {
        install();
        var marker = new FileInfo(Path.Combine(folder, isDiskFull ? DISK_FULL : NO_PERMISSION));
        File.WriteAllBytes(marker.FullName, []);
        return marker;
    }

    private static Exception? refusalOf(string temporary)
    {
        string folder = Path.GetDirectoryName(temporary)!;
        // The numbers that the system gives a full disk, as the game tells it.
        return File.Exists(Path.Combine(folder, DISK_FULL)) ? new IOException("No space left on device", 28)
            : File.Exists(Path.Combine(folder, NO_PERMISSION)) ? new UnauthorizedAccessException($"Access to the path '{temporary}' is denied.")
            : null;
    }
}
