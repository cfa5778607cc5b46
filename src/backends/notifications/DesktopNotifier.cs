/*
 * Starts the notifier program for each notification and does not wait for it to finish.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Zemora.Backends;

/// <summary>Shows notifications through the desktop's <c>notify-send</c>, where that is installed.</summary>
public sealed class DesktopNotifier(string program = "notify-send") : INotifier
{
    public void show(LocalNotification notification)
    {
        try
        {
            // The double dash ends the options, so a title or message that begins with a dash is
            // taken as text.
            string[] arguments = ["--app-name", App.PRODUCT_NAME, "--", notification.title, notification.message];
            Process.Start(program, arguments).Dispose();
        }
        catch (Win32Exception error)
        {
            Log.info($"A reminder was not shown, since this desktop has no notifier: {error.Message}");
        }
    }
}
