using System.Formats.Tar;

namespace Zemora.Engine;

/// <summary>What stands under a name in the data folder, as the system records the entry itself.</summary>
public enum eStanding { Nothing, PlainFile, Folder, Link, Pipe, Other }

/// <summary>
/// The one way in which the game meets what stands under the name of a file it keeps in the data folder: whether it is a
/// plain file of the game's own, how it is read, and how anything else (a folder, a link, a pipe) is set aside so that the
/// write can land without going through it or over it.
/// </summary>
public static class DataFile
{
    private static readonly RunLocal<List<(string name, string keptAs)>> m_movedAside = new(() => []);

    /// <summary>
    /// Stands in for a file that the system refuses to open (a mode or an owner that shuts the player out, a failing disk),
    /// where a test may run as the system's administrator: given the path, the error to fail its opening with. Null in the game.
    /// </summary>
    public static Func<string, Exception?>? readRefusal { get; set; }

    /// <summary>What was set aside since this was last emptied, each as (its name, the name it is kept under), for the player.</summary>
    public static List<(string name, string keptAs)> movedAside => m_movedAside.value;

    /// <summary>Something was added to <see cref="movedAside"/>.</summary>
    public static event Action? movedAsideGrew;

    public static eStanding standingAt(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget != null)
            return eStanding.Link;
        if (Directory.Exists(path))
            return eStanding.Folder;
        if (!entry.Exists)
            return eStanding.Nothing;
        // A pipe, a device or a socket has no length of its own, and opening a pipe to see what it is waits for a writer
        // that may never come. Only a file with bytes in it is plain at once; any other is asked of the system's record.
        return entry.Length > 0 || OperatingSystem.IsWindows() ? eStanding.PlainFile : kindOfEmpty(path);
    }

    /// <summary>Whether a plain file, and nothing else, stands at the path.</summary>
    public static bool isPlainFile(string path) => standingAt(path) == eStanding.PlainFile;

    /// <summary>Whether anything stands at the path, a link that leads nowhere too.</summary>
    public static bool isTaken(string path) => standingAt(path) != eStanding.Nothing;

    /// <summary>For the log: what stands there, when it is not a plain file.</summary>
    public static string describe(eStanding standing) => standing switch
    {
        eStanding.Folder => "a folder",
        eStanding.Link => "a link",
        eStanding.Pipe => "a pipe",
        _ => "not a plain file",
    };

    /// <summary>The bytes of the plain file at the path.</summary>
    /// <exception cref="IOException">Something else stands there, or the system cannot open or read it.</exception>
    /// <exception cref="UnauthorizedAccessException">The system lets the player not open it.</exception>
    public static byte[] read(string path)
    {
        var standing = standingAt(path);
        if (standing != eStanding.PlainFile)
            throw new IOException(standing == eStanding.Nothing ? $"{path} is not there" : $"{path} is {describe(standing)}, not a file");
        if (readRefusal?.Invoke(path) is { } refused)
            throw refused;
        return File.ReadAllBytes(path);
    }

    /// <summary>The bytes of the plain file at the path; null when there is none, or something else stands in its place.</summary>
    public static byte[]? readIfPlain(string path) => isPlainFile(path) ? read(path) : null;

    /// <summary>The system's own words for why a file could not be opened or read, as "permission denied".</summary>
    public static string reasonOf(Exception error)
    {
        // The runtime words a refusal in its own terms, and keeps what the system said beneath.
        var said = error.InnerException is IOException { HResult: > 0 } inner ? inner : error;
        string text = said.Message.TrimEnd('.');
        return text.Length > 1 && char.IsUpper(text[0]) && char.IsLower(text[1]) ? char.ToLowerInvariant(text[0]) + text[1..] : text;
    }

    /// <summary>
    /// Moves whatever stands at the path, unless it is nothing or a plain file, to the first free name that
    /// <paramref name="asideOf"/> gives for 1, 2, …, logs it and adds it to <see cref="movedAside"/>.
    /// </summary>
    /// <returns>The name it is kept under, or null when nothing was in the way.</returns>
    public static string? clearTheWay(string path, Func<int, string>? asideOf = null)
    {
        if (moveOutOfTheWay(path, asideOf) is not { } moved)
            return null;
        tellMovedAside(Path.GetFileName(path), moved.what, Path.GetFileName(moved.keptAs));
        return moved.keptAs;
    }

    /// <summary>As <see cref="clearTheWay"/>, for a file that tells it in its own way: nothing is logged or kept to tell.</summary>
    /// <returns>Where it is kept and what it was, or null when nothing was in the way.</returns>
    public static (string keptAs, string what)? moveOutOfTheWay(string path, Func<int, string>? asideOf = null)
    {
        var standing = standingAt(path);
        if (standing is eStanding.Nothing or eStanding.PlainFile)
            return null;
        asideOf ??= number => Path.ChangeExtension(path, $".aside-{number}{Path.GetExtension(path)}");
        for (int number = 1; ; number++)
        {
            string aside = asideOf(number);
            if (isTaken(aside))
                continue;
            moveAside(path, aside);
            return (aside, describe(standing));
        }
    }

    /// <summary>Moves what stands at <paramref name="path"/>, whatever it is, to the free name <paramref name="aside"/>.</summary>
    public static void moveAside(string path, string aside)
    {
        // A link is moved as it stands, never what it leads to.
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
    }

    /// <summary>Logs what was in the way and where it is kept, and keeps it for the player to be told.</summary>
    public static void tellMovedAside(string name, string what, string keptAs)
    {
        Log.warning($"{name} was in the way of the saves, {what}, and is set aside as {keptAs}");
        movedAside.Add((name, keptAs));
        Log.guard(() => movedAsideGrew?.Invoke());
    }

    /// <summary>For a new run, whose listeners are new.</summary>
    internal static void forgetListeners() => movedAsideGrew = null;

    // The runtime's archive writer is the one part of it that reads the kind of an entry from the system's record, without
    // opening it unless it is a plain file, whose no bytes it then copies.
    private static eStanding kindOfEmpty(string path)
    {
        try
        {
            using var archive = new MemoryStream();
            using (var writer = new TarWriter(archive, TarEntryFormat.Pax, leaveOpen: true))
                writer.WriteEntry(path, "entry");
            archive.Position = 0;
            using var reader = new TarReader(archive);
            return reader.GetNextEntry()?.EntryType switch
            {
                TarEntryType.RegularFile => eStanding.PlainFile,
                TarEntryType.Fifo => eStanding.Pipe,
                TarEntryType.SymbolicLink => eStanding.Link,
                TarEntryType.Directory => eStanding.Folder,
                _ => eStanding.Other,
            };
        }
        // The kind was read and it was a plain file, which the player may not open: the reader meets the same refusal.
        catch (UnauthorizedAccessException)
        {
            return eStanding.PlainFile;
        }
        // The system's own error on a file: it is one, and what it says is for the reader to meet and tell.
        catch (IOException error) when (error.HResult > 0)
        {
            return eStanding.PlainFile;
        }
        // An entry of a kind that no archive holds, as a socket: nothing a save can be read from.
        catch (IOException)
        {
            return eStanding.Other;
        }
    }
}
