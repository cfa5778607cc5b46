namespace Zemora.Backends;

/// <summary>Has the apps that a test lists, and only notes which were launched.</summary>
public sealed class PretendApps : IInstalledApps
{
    public HashSet<string> installed { get; } = [];
    public List<string> launched { get; } = [];

    public bool isInstalled(string packageName) => installed.Contains(packageName);

    public void launch(string packageName) =>
        launched.Add(isInstalled(packageName) ? packageName : throw new FileNotFoundException("No such app.", packageName));
}
