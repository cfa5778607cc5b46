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

    /// <summary>Lists, one a line, the files of its folder that the system will not open, each with why: "prefs.json denied".</summary>
    public const string UNOPENED = "refuse-opening.marker";

    /// <summary>Called once by each process that may meet such a folder; more calls change nothing.</summary>
    public static void install()
    {
        AtomicFile.refusal ??= refusalOf;
        DataFile.readRefusal ??= openingRefusalOf;
    }

    /// <summary>
    /// Has the files of the folder refuse to open, as a file of another owner or without the mode to read it does, or a disk
    /// that fails: <paramref name="isDenied"/> chooses which.
    /// </summary>
    /// <returns>The marker, whose deletion lets them open again.</returns>
    public static FileInfo refuseOpening(string folder, bool isDenied, params string[] names)
    {
        install();
        var marker = new FileInfo(Path.Combine(folder, UNOPENED));
        File.WriteAllLines(marker.FullName, names.Select(name => $"{name} {(isDenied ? "denied" : "failing")}"));
        return marker;
    }

    // The runtime's own forms: a refusal of the system's account with its words beneath, and the system's error number.
    private static Exception? openingRefusalOf(string path)
    {
        string marker = Path.Combine(Path.GetDirectoryName(path)!, UNOPENED);
        if (!File.Exists(marker))
            return null;
        string? line = File.ReadAllLines(marker).FirstOrDefault(each => each.StartsWith(Path.GetFileName(path) + " ", StringComparison.Ordinal));
        return line switch
        {
            null => null,
            _ when line.EndsWith(" denied", StringComparison.Ordinal) =>
                new UnauthorizedAccessException($"Access to the path '{path}' is denied.", new IOException("Permission denied", 13)),
            _ => new IOException("Input/output error", 5),
        };
    }

    /// <param name="only">The temporary names of the writes to refuse, one a line in the marker; by default every write.</param>
    /// <returns>The marker, whose deletion gives the folder back.</returns>
    public static FileInfo refuse(string folder, bool isDiskFull, params string[] only)
    {
        install();
        var marker = new FileInfo(Path.Combine(folder, isDiskFull ? DISK_FULL : NO_PERMISSION));
        File.WriteAllLines(marker.FullName, only);
        return marker;
    }

    private static Exception? refusalOf(string temporary)
    {
        string folder = Path.GetDirectoryName(temporary)!;
        bool isRefused(string marker) => File.Exists(marker) && File.ReadAllLines(marker) is var only
            && (only.Length == 0 || only.Contains(Path.GetFileName(temporary)));
        // The numbers that the system gives a full disk, as the game tells it.
        return isRefused(Path.Combine(folder, DISK_FULL)) ? new IOException("No space left on device", 28)
            : isRefused(Path.Combine(folder, NO_PERMISSION)) ? new UnauthorizedAccessException($"Access to the path '{temporary}' is denied.")
            : null;
    }
}
