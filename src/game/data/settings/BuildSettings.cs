namespace Game;

/// <summary>The scenes that the game ships with.</summary>
public sealed class BuildSettings : SettingsAsset<BuildSettings>
{
    private readonly List<string> m_scenes = [];

    public IReadOnlyList<string> scenes => m_scenes;
}
