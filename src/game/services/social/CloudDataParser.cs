using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>Builds the saved game's document, and restores one whole or not at all.</summary>
public sealed class CloudDataParser
{
    /// <summary>The document. All but the version is encrypted.</summary>
    public sealed class Data
    {
        public string version = "";
        public string db = "";
        public string ads = "";
        public string prefs = "";
        public string cardIdsRecvHeart = "";
    }

    private static AESSettings.Crypto pair => AESSettings.instance.db;
    private static VirtualServer server => GameServerManager.instance.getVirtualServer();

    /// <summary>Null when the document could not be restored again, so that it never replaces one that can.</summary>
    public string? getData()
    {
        string text = Json.write(new Data
        {
            version = App.version,
            db = server.getAllDbData<eVirtualDB>(pair.iv, pair.key),
            ads = GameAdsManager.instance.getCloudData(pair.iv, pair.key),
            prefs = PlayerPrefsManager.instance.getCloudData(pair.iv, pair.key),
            cardIdsRecvHeart = User.instance.play.heartPoint.getCloudData(pair.iv, pair.key),
        });
        return prepare(text) is null ? null : text;
    }

    /// <summary>False, with nothing changed, unless every part is good.</summary>
    public bool setData(string text)
    {
        if (prepare(text) is not { } restore)
            return false;

        restore();
        Prefs.save();
        return true;
    }

    public byte[]? getCloudByteData() => getData() is { } text ? Encoding.UTF8.GetBytes(text) : null;
    public bool setCloudByteData(byte[]? bytes) => bytes is not null && setData(Encoding.UTF8.GetString(bytes));

    /// <summary>Reads every part, and gives the action that writes them all.</summary>
    private static Action? prepare(string text)
    {
        try
        {
            // The older form is the databases' part alone. It is Base64, where the word could occur but not its quotes.
            if (!text.Contains($"\"{nameof(Data.version)}\""))
                return prepareDatabases(text);

            var data = Json.read<Data>(text);
            var ads = AdsCloudData.decode(data.ads, pair.iv, pair.key);
            var prefs = PlayerPrefsManager.parseCloudData(data.prefs, pair.iv, pair.key)
                ?? throw new InvalidDataException("The settings do not fit their keys.");
            var hearts = decode<PlayHeartPoint.CloudData>(data.cardIdsRecvHeart);
            return prepareDatabases(data.db) + (() =>
            {
                GameAdsManager.instance.setCloudData(ads);
                PlayerPrefsManager.instance.setCloudData(prefs);
                User.instance.play.heartPoint.setCloudData(hearts);
            });
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            Console.warning("The saved game cannot be restored: {0}", e.Message);
            return null;
        }
    }

    private static Action prepareDatabases(string part)
    {
        var databases = server.parseAllDbData(part, pair.iv, pair.key);
        return () => server.setAllDbData(databases);
    }

    private static T decode<T>(string part) => Json.read<T>(AES.Decode(part, pair.iv, pair.key));
}
