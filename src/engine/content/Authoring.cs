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

/// <summary>A mistake in a content file, with the place where it is.</summary>
public sealed class ContentException(string file, int line, string problem) : Exception($"{file}:{line}: {problem}");

/// <summary>A file of the content folder.</summary>
/// <param name="path">What content calls it: from the content folder, without the extension.</param>
/// <param name="fullPath">Where it is on disk.</param>
public sealed record ContentFile(string path, string extension, string fullPath)
{
    public string name => Path.GetFileName(path);
    public YamlValue yaml => Content.yaml(this);

    public string readText() => File.ReadAllText(fullPath);
    public ContentException error(string problem, int line = 1) => new(path + extension, line, problem);
}
