namespace Tavlib;

/// <summary>Opens store pages and other links outside the game.</summary>
public static class ApplicationHelper
{
    /// <summary>Opens the app's page in the store that the game is published in. Where there is none, nothing opens.</summary>
    public static void openMarket(string packageName)
    {
        if (!PackageName.isValid(packageName))
            Log.warning("A store page was not opened, because its package name is not one.");
        else if (!StoreSettings.instance.hasStore)
            Log.info($"The store page of {packageName} was not opened, because this game is in no store.");
        else
            openUrl(StoreSettings.instance.pageUrlOf(packageName));
    }

    public static void openUrl(string url) => Platform.opener.open(url);
}
