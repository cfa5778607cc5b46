namespace Tavlib;

/// <summary>The framework's own version, which is not the game's.</summary>
public static class Version
{
    public static string value => "1.15.79.20";
}
