using System.Text.RegularExpressions;
using Game;
using Tavlib;

namespace Zemora.Tools;

/// <summary>
/// Every file of the content is named somewhere: by another file, by the game's or the tools' code, or by a table row
/// through the names that the game builds from it. What only a test names is no part of the game.
/// </summary>
public sealed partial class UnusedContentCheck : TableCheck
{
    private static readonly string[] m_codeFolders = ["src", "tools"];

    protected override void check()
    {
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Content.files.Where(file => file.extension is not (".svg" or ".png" or ".ogg")))
            nameAll(named, file.readText(), except: file.path, folder: file.extension == ".json" ? parentOf(file.path) : null);
        string root = Path.GetDirectoryName(Content.gameFolder)!;
        foreach (string folder in m_codeFolders.Select(folder => Path.Combine(root, folder)).Where(Directory.Exists))
        {
            foreach (string source in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
                nameAll(named, File.ReadAllText(source));
        }
        named.UnionWith(builtNames());
        // A score is used wherever the sound rendered from it is.
        named.UnionWith(named.Where(path => path.StartsWith("Sounds/", StringComparison.Ordinal))
            .Select(path => Score.FOLDER + path["Sounds/".Length..]).ToList());

        foreach (var file in Content.files.Where(file => !named.Contains(file.path)).OrderBy(file => file.path, StringComparer.Ordinal))
            requireInFile(false, file.path + file.extension, "nothing names this file; remove it or use it");
    }

    /// <summary>The names that the game and the tools put together at run time, from their tables and settings.</summary>
    private static IEnumerable<string> builtNames()
    {
        foreach (var table in Enum.GetValues<eTable>())
            yield return $"Table/{table}Table";
        foreach (var settings in typeof(SettingsAsset<>).Assembly.GetTypes().Where(isSettingsAsset))
            yield return $"Settings/{settings.Name}";
        yield return $"Settings/{nameof(StoreSettings)}";
        foreach (string scene in BuildSettings.instance.scenes)
            yield return $"Scenes/{scene}";
        foreach (int drawCount in new[] { Constant.WASTE_OPEN_CARD_COUNT_ONE, Constant.WASTE_OPEN_CARD_COUNT_THREE })
            yield return $"Tutorial/{GameSettings.instance.tutorial.snapShotFileName}_{drawCount}";
        yield return Score.INSTRUMENTS;

        foreach (var row in tables.rows<ResourceRow>(eTable.Resource))
        {
            string path = tables.getResourcePath(row.id);
            yield return path;
            yield return $"Scenes/{path}";
        }

        foreach (var card in tables.rows<CardRow>(eTable.Card).Select(card => card.spriteId).Append((int)eResource.CardBack))
        {
            foreach (var pack in tables.rows<CardPackRow>(eTable.CardPack))
                yield return tables.getResourcePath(card) + GameHelper.getCardSpriteSuffix(pack.id);
        }

        string previews = tables.row<PathRow>(eTable.Path, (int)ePath.Rtd).path;
        foreach (var model in tables.rows<ModelRow>(eTable.Model))
        {
            yield return $"{previews}/rtd_{tables.getResourceName(model.prefabId)}";
            yield return tables.getResourcePath(model.iconId) + "_s";
        }
    }

    private static bool isSettingsAsset(Type type) =>
        type.BaseType is { IsGenericType: true } parent && parent.GetGenericTypeDefinition() == typeof(SettingsAsset<>);

    /// <param name="except">A file does not keep itself.</param>
    /// <param name="folder">Where a bare name also points, for a file that names its neighbours.</param>
    private static void nameAll(HashSet<string> named, string text, string? except = null, string? folder = null)
    {
        foreach (Match match in contentPath().Matches(text))
        {
            named.UnionWith(endsOf(match.Value).Where(path => path != except));
            if (folder != null && !match.Value.Contains('/'))
                named.Add($"{folder}/{match.Value}");
        }
    }

    /// <summary>The path and each shorter one that it ends with, for a path written from further up: "content/Sprites/Logo".</summary>
    private static IEnumerable<string> endsOf(string path)
    {
        yield return path;
        for (int slash = path.IndexOf('/'); slash >= 0; slash = path.IndexOf('/', slash + 1))
            yield return path[(slash + 1)..];
    }

    private static string parentOf(string path) => path[..Math.Max(path.LastIndexOf('/'), 0)];

    [GeneratedRegex(@"[A-Za-z_][A-Za-z0-9_]*(?:/[A-Za-z0-9_]+)*")]
    private static partial Regex contentPath();
}
