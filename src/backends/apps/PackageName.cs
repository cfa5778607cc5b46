using System.Text.RegularExpressions;

namespace Zemora.Backends;

/// <summary>Package names can come from a download, and end up in paths, links and a program's arguments.</summary>
public static partial class PackageName
{
    public static bool isValid(string? name) => name != null && shape().IsMatch(name);

    [GeneratedRegex(@"^[A-Za-z0-9_][A-Za-z0-9_.-]{0,199}\z")]
    private static partial Regex shape();
}
