using System.Text;

namespace Zemora.Engine;

/// <summary>
/// Marks a field or property of a component that a template may set and that cloning copies. One of a non-nullable
/// reference type that is left null is a content error.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Something that clones share instead of copying, and that therefore never changes once it is loaded.</summary>
public interface IShared;

/// <summary>A kind of content file. Authored members name one by its path without the extension.</summary>
public interface IAsset<TSelf> : IShared where TSelf : class, IAsset<TSelf>
{
    /// <summary>The file endings to try, in order, each with its dot.</summary>
    static abstract string[] extensions { get; }

    static abstract TSelf load(ContentFile file);
}

/// <summary>A value with a notation of its own in content files.</summary>
public interface IAuthoredValue<TSelf> : IShared where TSelf : IAuthoredValue<TSelf>
{
    static abstract TSelf read(YamlValue yaml);
}

/// <summary>A mistake in a content file, with the place where it is, or a file that is not as it was shipped.</summary>
public sealed class ContentException : Exception
{
    // Each message quotes what a file holds through Excerpt; a problem that still runs longer, as a reader's own message that
    // quotes the file may, is cut here, so that no message of a file outgrows a line of the log or a box.
    private const int MOST_PROBLEM_LETTERS = 5 * Excerpt.MOST_LETTERS;

    // A problem is told within a sentence of the game's own, which ends it: the full stop of a reader's message would be a second.
    public ContentException(string file, int line, string problem, eContentFault fault = eContentFault.Mistake)
        : base($"{Excerpt.ofPath(file)}:{line}: {told(problem)}") => (this.file, this.fault) = (file, fault);

    /// <summary>A fault of the whole file, such as one that is missing or cut short.</summary>
    public ContentException(string file, string problem, eContentFault fault = eContentFault.Mistake)
        : base($"{Excerpt.ofPath(file)}: {told(problem)}") => (this.file, this.fault) = (file, fault);

    /// <summary>A file or a folder on the way to it that the system would not let the game read, and the system's error.</summary>
    public ContentException(string file, Exception refusal)
        : base($"{Excerpt.ofPath(file)}: cannot be read ({told(refusal.Message)})", refusal)
        => (this.file, fault, reason) = (file, eContentFault.Unreadable, SystemReason.of(refusal));

    /// <summary>The file's path from the content folder, or the folder's own name.</summary>
    public string file { get; }

    public eContentFault fault { get; }

    /// <summary>Why the system would not let the game read it; null for a fault of the file itself.</summary>
    public SystemReason? reason { get; }

    private static string told(string problem) => Excerpt.cut(problem.TrimEnd('.'), MOST_PROBLEM_LETTERS);
}

/// <summary>What is wrong with a content file, which decides what the player can do about it.</summary>
public enum eContentFault
{
    /// <summary>What the file holds cannot be read as what it is meant to be.</summary>
    Mistake,

    /// <summary>The file is missing, or is not what the list of the content as it was built says.</summary>
    UnlikeList,

    /// <summary>The system would not let the game read the file or a folder on its way.</summary>
    Unreadable,
}

/// <summary>A file of the content folder.</summary>
/// <param name="path">What content calls it: from the content folder, without the extension.</param>
/// <param name="fullPath">Where it is on disk.</param>
public sealed record ContentFile(string path, string extension, string fullPath)
{
    private static readonly UTF8Encoding m_utf8 = new(encoderShouldEmitUTF8Identifier: true, throwOnInvalidBytes: true);

    public string name => Path.GetFileName(path);
    public YamlValue yaml => Content.yaml(this);

    /// <summary>The file as the build found it, for one that the game ships; null for one laid over the game's own.</summary>
    public ShippedFile? shipped { get; init; }

    /// <summary>The whole file, which must be as it was shipped.</summary>
    public byte[] readBytes()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(fullPath);
        }
        catch (Exception e) when (shipped != null && AtomicFile.isFileError(e))
        {
            throw new ContentException(path + extension, e);
        }
        shipped?.verify(bytes, path + extension);
        return bytes;
    }

    /// <summary>The whole file as text, which must be UTF-8: bytes that are not are damage, never letters to guess at.</summary>
    public string readText()
    {
        // An editor may have put a byte order mark before the first letter.
        ReadOnlySpan<byte> bytes = readBytes();
        var mark = m_utf8.Preamble;
        try
        {
            return m_utf8.GetString(bytes.StartsWith(mark) ? bytes[mark.Length..] : bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new ContentException(path + extension, "damaged: not UTF-8 text");
        }
    }

    public ContentException error(string problem, int line = 1) => new(path + extension, line, problem);
}
