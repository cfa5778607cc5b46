namespace Zemora.Engine.Tests;

/// <summary>The small content files that the engine's tests lay over the game's own.</summary>
internal static class Fixtures
{
    public static string folder => Path.GetFullPath(Path.Combine(Content.gameFolder, "../tests/engine/fixtures"));
}
