/*
 * Picks shots from all the sources by the beginnings of their names and has one Studio render them
 * into a folder. The options are taken out of the words first, wherever they stand, so that the
 * folder and the names are what remains. Bad input is refused with exit code 2 before the studio
 * is made; otherwise the code is 1 if a shot failed, else 0.
 */
using System.Globalization;
using Game;
using Game.Tests;

namespace Zemora.Tools;

public sealed class ShotsCommand : ICommand
{
    private const int USUAL_WIDTH = 540;
    private const int MAX_WIDTH = 2160;

    public string name => "shots";
    public string usage =>
        "DIR [NAME...] [--width=540] [--language=en] [--sheet] - renders the shots whose names begin so, in a language " +
        "tagged as in ./dev check; --sheet adds an overview";

    public int run(string[] arguments)
    {
        // The list is made once, so that a shot matched twice below is the same object and
        // Distinct can drop it.
        var all = Implementations.of<IShotSource>().SelectMany(source => source.shots).ToList();
        var words = arguments.ToList();
        bool wantsSheet = words.Remove("--sheet");
        int? wantedWidth = takeWidth(words);
        string? tag = takeOption(words, "--language=");
        var language = tag is null ? eLanguage.En : GameLanguages.find(tag);
        // An option still among the words is misspelt or given twice, and is refused rather than
        // taken for a name.
        if (wantedWidth is not { } width || language is null || words is not [var folder, .. var names] || words.Exists(isOption))
            return refuse($"Usage: ./dev {name} {usage}", all);
        if (names.Find(wanted => !matching(all, wanted).Any()) is { } unknown)
            return refuse($"No shot is called '{unknown}'.", all);

        // Set before the studio and the shots, which start their games later.
        GameDriver.deviceLocale = GameLanguages.localeOf(language.Value);
        using var studio = new Studio(folder, width);
        // Shots come in the order of the names asked for; 'lands lands-tour' takes the tour only
        // once.
        var chosen = names.Count == 0 ? all : names.SelectMany(wanted => matching(all, wanted)).Distinct();
        // Counting runs the shots, and goes on after one that fails.
        int failures = chosen.Count(shot => !studio.take(shot));
        if (wantsSheet)
            studio.saveOverview();
        return failures == 0 ? 0 : 1;
    }

    private static bool isOption(string word) => word.StartsWith('-');

    /// <summary>
    /// The prefix need not end at a hyphen: 'land' finds both 'land-...' and 'lands-tour'.
    /// </summary>
    private static IEnumerable<Shot> matching(List<Shot> shots, string prefix) =>
        shots.Where(shot => shot.name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase));

    /// <summary>Null when the option's value is no usable width.</summary>
    private static int? takeWidth(List<string> words) => takeOption(words, "--width=") is not { } value
        ? USUAL_WIDTH
        : int.TryParse(value, CultureInfo.InvariantCulture, out int width) && width is > 0 and <= MAX_WIDTH ? width : null;

    /// <summary>The value of an option, which is taken from the words; null when it is not there.</summary>
    private static string? takeOption(List<string> words, string option)
    {
        // Takes only the first match: '--width=300' yields '300', and a second width stays in the
        // list.
        if (words.Find(word => word.StartsWith(option, StringComparison.Ordinal)) is not { } found)
            return null;
        words.Remove(found);
        return found[option.Length..];
    }

    private static int refuse(string reason, List<Shot> shots)
    {
        Console.Error.WriteLine($"{reason}\nShots: {string.Join(' ', shots.Select(shot => shot.name))}");
        return 2;
    }
}
