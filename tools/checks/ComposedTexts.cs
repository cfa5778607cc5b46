using System.Globalization;
using Game;
using Tavlib;
using Zemora.Desktop;
using static Zemora.Tools.eArgument;

namespace Zemora.Tools;

/// <summary>
/// The texts that the game composes at run time, each with what its arguments stand for, and the longest value of each kind that
/// a player may meet. The check of the texts sets every composition with these: in its own box on each screen that shows it, and
/// in the desktop's box, as it sets the table's own texts.
/// </summary>
public static class ComposedTexts
{
    // By the text's id, in the order of its placeholders. A streak is counted in two digits, since play does not go past 99
    // wins in a row.
    public static readonly IReadOnlyDictionary<int, eArgument[]> arguments = new Dictionary<int, eArgument[]>
    {
        [11] = [Few],
        [13] = [Few],
        [70] = [Few],
        [71] = [Few, Few],
        [72] = [Few, Few, Few],
        [78] = [Kept],
        [79] = [Kept],
        [80] = [Kept],
        [120] = [LandName],
        [129] = [LandName],
        [161] = [LandName, Kept],
        [163] = [ItemName],
        [170] = [Kept],
        [188] = [Kept],
        [190] = [Few, Few],
        [193] = [Few],
        [194] = [Kept],
        [200] = [Few, Few],
        [1005] = [Few],
        [1415] = [Large],
        [1502] = [Few],
        [1503] = [Few, ItemName, Few],
        [1602] = [Kept, ItemName, Many],
        [2105] = [Kept],
        [2107] = [Kept],
        [6001] = [Many],
        [6002] = [Many],
        [6003] = [ModelName],
        [6004] = [ModelName],
        [6005] = [LandName],
        [6006] = [LandName],
        [6007] = [ItemName, Many],
        [6010] = [Many],
        [6011] = [Many],
        [6012] = [ItemName, Many],
        [6014] = [Many],
        [6015] = [Many],
        [6016] = [Many],
        [6017] = [Many],
        [27017] = [Many],
        [28000] = [Folder, FileName],
        [28001] = [Folder, FileName],
        [28002] = [Folder, FileName],
        [28007] = [Folder, FileName],
        [28008] = [Folder, FileName, FileName],
        [28009] = [FileName],
        [28010] = [FileName, FileName],
        [28012] = [FileName, FileName, Folder],
        [28030] = [Folder, FileName],
        [28050] = [Folder],
        [28051] = [Folder],
        [28052] = [Folder],
        [28054] = [Folder],
        [28055] = [Title, Driver],
        [28056] = [Damage],
        [28057] = [Title],
        [28062] = [Damage],
        [28064] = [ContentPath],
        [28065] = [ContentPath],
        [28066] = [ContentPath, Reason],
        [28067] = [ContentPath, Reason],
        [28082] = [Folder, FileName],
        [28083] = [Folder, FileName, FileName],
        [28084] = [Folder],
        [28120] = [FileName, Reason],
        [28121] = [Folder],
        [28122] = [FileName],
        [28123] = [FileName],
        [28124] = [Folder],
        [28126] = [Folder],
        [28137] = [Reason],
        [28170] = [ContentPath],
    };

    // The texts that the desktop's box shows, outside the game's window: why it cannot start or go on, and a save that
    // failed at quit.
    private static readonly HashSet<int> s_onDesktop =
        [28050, 28051, 28052, 28054, 28055, 28056, 28057, 28062, 28064, 28065, 28066, 28067, 28124, 28126, 28170];

    // A player's name can make the folder long; the game shows no more of it than its start and its end.
    private const string LONG_FOLDER = "/home/konstantina-papadopoulou/.var/app/games/data/SolitaireZemora";

    // The longest name that the store gives a file: a damaged copy set aside, with room for many before it.
    private const string LONG_FILE = "prefs.damaged-12.json";

    // The system's words for a refused file that the game has no words of its own for, as long as such words run.
    private const string LONG_SYSTEM_REASON = "structure needs cleaning";

    private const string LONG_DRIVER = "Could not create GL context: BadMatch (invalid parameter attributes)";

    // What a damaged file is told with, after its place: the value quoted at most 80 letters long.
    private const string LONG_DAMAGE = ": \"position: [0, -168], size: [880, 792], color: mainAction, sprite: Sprites/Icons…\" is not a size";

    /// <summary>The arguments given, each of a known kind replaced by the longest of its kind.</summary>
    public static object[] longest(int id, object[] given, eLanguage language, ITextMeasurer measurer)
    {
        if (!arguments.TryGetValue(id, out var kinds) || kinds.Length != given.Length)
            return given;
        return [.. kinds.Select((kind, i) => valueOf(kind, given[i], language, measurer))];
    }

    /// <summary>
    /// Each composition of the desktop's box that breaks inside a word or at a poor pause, set with its longest arguments as
    /// the box sets it.
    /// </summary>
    public static IEnumerable<string> desktopProblems(eLanguage language, ITextMeasurer measurer)
    {
        var widths = new LineWidths(measurer, isBold: false, DesktopTexts.BOX_FONT_SIZE);
        foreach (var (index, cells) in TableTextCheck.readLines(eTable.String).Index().Skip(1))
        {
            if (cells.Length <= 1 + (int)language || !int.TryParse(cells[0], CultureInfo.InvariantCulture, out int id)
                || !s_onDesktop.Contains(id) || cells[1 + (int)language] == "")
                continue;
            string text = string.Format(CultureInfo.InvariantCulture, cells[1 + (int)language].Replace("\\n", "\n"),
                longest(id, new object[arguments[id].Length], language, measurer));
            string place = $"{TableTextCheck.fileOf(eTable.String)}:{index + 1}: in the desktop's box";
            foreach (string paragraph in text.Split('\n'))
            {
                List<int> ends = [];
                LineBreaks.lineEnds(paragraph, 0, paragraph.Length, DesktopTexts.LONGEST_BOX_LINE, widths, ends, out bool isCut);
                // The box cuts a word only where it alone is wider than a line, as a path can be.
                foreach (int cut in ends[..^1].Where(end => isCut && WordCuts.isInsideWord(paragraph, end)))
                {
                    int from = cut, to = cut;
                    while (from > 1 && WordCuts.isInsideWord(paragraph, from - 1))
                        from--;
                    while (to < paragraph.Length - 1 && WordCuts.isInsideWord(paragraph, to + 1))
                        to++;
                    if (widths.of(paragraph, from - 1, to + 1) <= DesktopTexts.LONGEST_BOX_LINE)
                        yield return $"{place}, \"{paragraph[..cut]}|{paragraph[cut..]}\" breaks inside a word";
                }
                foreach (string fault in LinePauses.faults(paragraph, ends[..^1], widths, DesktopTexts.LONGEST_BOX_LINE))
                    yield return $"{place}, {fault}";
            }
        }
    }

    private static object valueOf(eArgument kind, object given, eLanguage language, ITextMeasurer measurer) => kind switch
    {
        Few => given is string ? "88" : 88,
        Many => given is string ? "888" : 888,
        Large => given is string ? SystemHelper.toStr(88888, isDigit: true) : 88888,
        LandName => widest(names<LandRow>(eTable.Land, row => row.nameId), measurer),
        ModelName => widest(names<ModelRow>(eTable.Model, row => row.nameId), measurer),
        ItemName => widest(names<ItemRow>(eTable.Item, row => row.nameId), measurer),
        Folder => FolderText.shown(LONG_FOLDER),
        FileName => LONG_FILE,
        Reason => widest([LONG_SYSTEM_REASON, .. reasonsIn(language)], measurer),
        Title => App.PRODUCT_NAME,
        Driver => LONG_DRIVER,
        ContentPath => longestContentPath,
        Damage => longestDamage,
        _ => given,
    };

    // Read from the table's own cells, since the desktop's box is set when the game is not running.
    private static IEnumerable<string> reasonsIn(eLanguage language)
    {
        var ids = Enum.GetValues<eSystemReason>().Select(SystemReasonText.idOf).OfType<eString>()
            .Select(id => ((int)id).ToString(CultureInfo.InvariantCulture)).ToHashSet();
        return TableTextCheck.readLines(eTable.String).Where(cells => cells.Length > 1 + (int)language && ids.Contains(cells[0]))
            .Select(cells => cells[1 + (int)language]);
    }

    private static ContentFile? longestContentFile => Content.files.MaxBy(file => file.path.Length + file.extension.Length);

    private static string longestContentPath => longestContentFile is { } file ? file.path + file.extension : "";

    // The longest file, at its last line.
    private static string longestDamage => longestContentFile is { } file
        ? FormattableString.Invariant($"{longestContentPath}:{File.ReadLines(file.fullPath).Count()}{LONG_DAMAGE}") : "";

    private static IEnumerable<string> names<R>(eTable table, Func<R, int> nameOf) where R : TableRow, new() =>
        GameTableManager.instance.rows<R>(table).Select(nameOf).Where(id => id > 0).Select(StringHelper.get);

    private static string widest(IEnumerable<string> names, ITextMeasurer measurer) =>
        names.MaxBy(name => measurer.measure(name, isBold: true)) ?? "";
}
