namespace Zemora.Backends;

/// <summary>
/// The services of the place the game runs in. Each begins a run as a harmless local one that a test can read and steer; the
/// desktop host puts the system's own in its place before the first scene.
/// </summary>
public static partial class Platform
{
    private static readonly RunLocal<IOpener> m_opener = new(() => new RecordingOpener());
    private static readonly RunLocal<IDevice> m_device = new(() => new PretendDevice());
    private static readonly RunLocal<IInstalledApps> m_apps = new(() => new PretendApps());
    private static readonly RunLocal<IAdNetwork> m_ads = new(() => new LocalAdNetwork());
    private static readonly RunLocal<IAnalytics> m_analytics = new(() => new AnalyticsFile(App.dataFolder));
    private static readonly RunLocal<IHaptics> m_haptics = new(() => new HapticsSink());

    public static IOpener opener { get => m_opener.value; set => m_opener.value = value; }
    public static IDevice device { get => m_device.value; set => m_device.value = value; }
    public static IInstalledApps apps { get => m_apps.value; set => m_apps.value = value; }
    public static IAdNetwork ads { get => m_ads.value; set => m_ads.value = value; }
    public static IAnalytics analytics { get => m_analytics.value; set => m_analytics.value = value; }
    public static IHaptics haptics { get => m_haptics.value; set => m_haptics.value = value; }
}
