using System.Text.Json;

namespace Game;

/// <summary>The placements' counters as a backup holds them. The fields' names and order are its format.</summary>
public sealed class AdsCloudData
{
    public List<Entry> datas = [];

    /// <summary>Reads the backup's part without changing anything; throws when it cannot be read.</summary>
    public static AdsCloudData decode(string cryptData, string cryptIv, string cryptKey)
    {
        var data = Json.read<AdsCloudData>(AES.Decode(cryptData, cryptIv, cryptKey));
        // An empty entry would stop the restore halfway, after the databases are written; one that does not fit its place
        // would be set aside as damage at the next launch.
        return data.datas.TrueForAll(entry => entry is not null && entry.isFit()) ? data : throw new JsonException("A placement's entry is empty or does not fit.");
    }

    public sealed class Entry
    {
        public int tableId;
        public int intervalCount;
        public string intervalCoolTime = "";

        public bool isFit() => PlayerPrefsManager.isFit(PlayerPrefsManager.adsCountKey(tableId), intervalCount)
            && PlayerPrefsManager.isFit(PlayerPrefsManager.adsCoolTimeKey(tableId), intervalCoolTime);
    }
}
