namespace Game;

/// <summary>The game's cipher pairs, in Base64. A pair with an empty half leaves its text plain.</summary>
public sealed class AESSettings : SettingsAsset<AESSettings>
{
    private readonly Crypto m_table = new();
    private readonly Crypto m_db = new();
    private readonly Crypto m_exception = new();

    /// <summary>For the data tables.</summary>
    public Crypto table => m_table;

    /// <summary>For the parts of the backup.</summary>
    public Crypto db => m_db;

    /// <summary>For the exception report.</summary>
    public Crypto exception => m_exception;

    public sealed class Crypto
    {
        public string key = "";
        public string iv = "";
    }
}
