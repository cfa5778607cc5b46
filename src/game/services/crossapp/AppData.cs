namespace CrossApp;

/// <summary>The catalogue of the publisher's apps: one featured, and a list of others.</summary>
public sealed class AppData
{
    public int ver;
    public MainData mainData = new();
    public NormalData[] normalDatas = [];
}

/// <summary>What the featured app and the listed ones have in common.</summary>
public abstract class AppEntry
{
    public string package = "";
    public string title = "";

    /// <summary>The icon's id on the file host.</summary>
    public string icon = "";

    public string iconLocalFileName = "";

    public bool installed { get; set; }
}

public sealed class MainData : AppEntry
{
    public string desc = "";
}

public sealed class NormalData : AppEntry
{
    public bool newUpdate;

    public Texture? texture { get; set; }
}
