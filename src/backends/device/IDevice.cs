namespace Zemora.Backends;

/// <summary>A language code such as "pt" and a country code such as "BR", which may be empty.</summary>
public readonly record struct DeviceLocale(string language, string country = "")
{
    public static DeviceLocale english => new("en");
}

/// <summary>What the game may know of the machine that it runs on.</summary>
public interface IDevice
{
    /// <summary>The player's preferred locale; English when it is unknown or cannot be drawn.</summary>
    DeviceLocale locale { get; }

    string operatingSystem { get; }
    bool isOnline { get; }

    /// <summary>Where the player keeps pictures.</summary>
    IReadOnlyList<string> pictureFolders { get; }
}
