namespace Tavlib;

/// <summary>Opens store pages and other links outside the game.</summary>
public static class ApplicationHelper
{
    public static void openMarket(string packageName)
    {
        if (PackageName.isValid(packageName))
            openUrl("market://details?id=" + Uri.EscapeDataString(packageName));
        else
            Log.warning("A store page was not opened, because its package name is not one.");
    }

    public static void openUrl(string url) => Platform.opener.open(url);
}
