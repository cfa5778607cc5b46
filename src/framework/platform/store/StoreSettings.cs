namespace Tavlib;

/// <summary>The store that the game is published in, if any.</summary>
public sealed class StoreSettings
{
    private static readonly RunLocal<StoreSettings> m_instance =
        new(() => Content.read<StoreSettings>($"Settings/{nameof(StoreSettings)}") ?? new());

    /// <summary>The scheme and host of the store's web pages; empty while there is no store.</summary>
    public string host = "";

    public static StoreSettings instance => m_instance.value;

    public bool hasStore => host != "";

    /// <summary>The game's own public page, in English, where its version is read.</summary>
    public string pageUrl => pageUrlOf(App.IDENTIFIER) + "&hl=en";

    /// <summary>The public page of an app, by its package name.</summary>
    public string pageUrlOf(string packageName) => $"{host.TrimEnd('/')}/store/apps/details?id={Uri.EscapeDataString(packageName)}";
}
