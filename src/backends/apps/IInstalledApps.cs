namespace Zemora.Backends;

/// <summary>The other programs on this machine, by package name. Either call may throw when the system fails.</summary>
public interface IInstalledApps
{
    bool isInstalled(string packageName);

    /// <summary>Throws when the app is not installed.</summary>
    void launch(string packageName);
}
