using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zemora.Testing;

namespace Game.Tests;

public sealed partial class GameDriver
{
    private static readonly JsonSerializerOptions m_saveFormat =
        new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Lays the store out as two copies of one saved game with a deal in progress, prefs.last.json marked 1 and prefs.json
    /// marked 2, each torn as asked: "file" cuts the whole file short, a database's name cuts that text short, "missing" leaves
    /// the copy out and null leaves it whole. The host's next launch reads them, since it has read the store already.
    /// Returns the torn copies' texts, newest first.
    /// </summary>
    public List<string> layOutDamagedSave(string? newest, string? older)
    {
        prepare(() => request<S2C_NewGame>(new C2S_NewGame()));
        var save = JsonNode.Parse(File.ReadAllText(Path.Combine(host.dataFolder, "prefs.json")))!.AsObject();
        List<string> torn = [];
        foreach (var (name, marker, tear) in new[] { ("prefs.last.json", 1, older), ("prefs.json", 2, newest) })
        {
            string path = Path.Combine(host.dataFolder, name);
            if (tear == "missing")
            {
                File.Delete(path);
                continue;
            }

            var copy = save.DeepClone().AsObject();
            copy["marker"] = marker;
            if (tear is not null and not "file")
                copy[tear] = copy[tear]!.GetValue<string>()[..40];
            string text = copy.ToJsonString(m_saveFormat);
            if (tear == "file")
                text = text[..(text.Length / 2)];
            File.WriteAllText(path, text);
            if (tear is not null)
                torn.Insert(0, text);
        }

        return torn;
    }

    /// <summary>The texts of the copies that were set aside as damaged, in the order they were set aside.</summary>
    public List<string> keptCopies() =>
    [
        .. Enumerable.Range(1, 9).Select(number => Path.Combine(host.dataFolder, $"prefs.damaged-{number}.json"))
            .TakeWhile(File.Exists).Select(File.ReadAllText),
    ];

    /// <summary>
    /// Makes every save in the folder fail until the returned marker is deleted: as a full disk does, or as a folder without
    /// permission does.
    /// </summary>
    /// <param name="only">The temporary names of the writes to refuse; by default every write.</param>
    public static FileSystemInfo blockSaves(string folder, bool isDiskFull, params string[] only) => RefusedSaves.refuse(folder, isDiskFull, only);

    /// <summary>
    /// Has the named files of the folder refuse to open until the returned marker is deleted: as files of another owner or
    /// without the mode to read them do (<paramref name="isDenied"/>), or as a failing disk does.
    /// </summary>
    public static FileSystemInfo refuseOpening(string folder, bool isDenied, params string[] names) =>
        RefusedSaves.refuseOpening(folder, isDenied, names);
}
