namespace Game;

public static partial class GameHelper
{
    /// <summary>What follows a card face's sprite path to name its picture in a pack.</summary>
    public static string getCardSpriteSuffix(int packId) => $"_p{packId}";

    public static bool isInstalledApp(string packageName)
    {
        Console.trace("isInstalledApp {0}", packageName);
        return AndroidHelper.isAppInstalled(packageName);
    }
}
