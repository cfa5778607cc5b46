using Zemora.Backends;

namespace Zemora.Desktop;

/// <summary>Gives a run the services of the real desktop in place of the harmless ones that it begins with.</summary>
public static class DesktopPlatform
{
    public static void install()
    {
        Platform.opener = new SdlOpener();
        Platform.notifications.notifier = new DesktopNotifier();
        Platform.gallery = FolderGallery.ofThisUser();
        Platform.device = new DesktopDevice();
        Platform.apps = DesktopEntries.ofThisUser();
    }
}
