namespace Game;

/// <summary>The cipher pair that the virtual server is created with, in Base64.</summary>
public sealed class ServerSettings : SettingsAsset<ServerSettings>
{
    private readonly Crypt m_crypt = new();

    public Crypt crypt => m_crypt;

    public sealed class Crypt
    {
        public string iv = "";
        public string key = "";
    }
}
