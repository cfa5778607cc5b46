namespace Zemora.Backends;

/// <summary>A machine that is whatever a test says it is.</summary>
public sealed class PretendDevice : IDevice
{
    public DeviceLocale locale { get; set; } = DeviceLocale.english;
    public string operatingSystem { get; set; } = "Headless";
    public bool isOnline { get; set; } = true;
    public IReadOnlyList<string> pictureFolders { get; set; } = [];
}
