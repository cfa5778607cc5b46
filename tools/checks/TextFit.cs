using System.Diagnostics;
using Game;
using Game.Tests;
using Zemora.Desktop;

namespace Zemora.Tools;

/// <summary>
/// The texts with the real fonts, in every language: each screen that shows texts is played as its shot is, without drawing.
/// A text that does not fit its box is a mistake, as are letters that run outside the plate behind them, a word that wrapping
/// tore in two, a text that shrinks below the kit's smallest size and a letter of the String table that no font has. What the
/// game composes is set with its longest arguments, in the game's boxes and in the desktop's.
/// </summary>
public static class TextFit
{
    private const string WORKER_OPTION = "--texts-in=";

    /// <summary>Checks each language in a process of its own, several at once, and returns their mistakes.</summary>
    public static List<string> problemsIn(IEnumerable<eLanguage> languages)
    {
        int parallel = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
        var results = new List<string>[Enum.GetValues<eLanguage>().Length];
        Parallel.ForEach(languages, new ParallelOptions { MaxDegreeOfParallelism = parallel },
            language => results[(int)language] = runWorker(language));
        return [.. results.Where(result => result != null).SelectMany(result => result)];
    }

    /// <summary>The language that this process is to check alone, when it was started as a worker.</summary>
    public static eLanguage? workerLanguage(List<string> arguments)
    {
        if (arguments.Find(argument => argument.StartsWith(WORKER_OPTION, StringComparison.Ordinal)) is not { } option)
            return null;
        arguments.Remove(option);
        return GameLanguages.find(option[WORKER_OPTION.Length..]);
    }

    /// <summary>Plays the screens in one language in this process.</summary>
    /// <param name="overlays">Folders to lay over the game's content.</param>
    public static List<string> problemsInThisProcess(eLanguage language, params string[] overlays)
    {
        string tag = LanguageHelper.getTag(language);
        List<string> problems = [];
        GameDriver.deviceLocale = GameLanguages.localeOf(language);
        // A table's cell that the game reads as 0 is the table pass's to name, once.
        GameDriver.expectedInEveryGame.Add(Tavlib.TableRow.UNREAD_CELL[..Tavlib.TableRow.UNREAD_CELL.IndexOf('{')]);
        using (var studio = Studio.forTexts(overlays))
        {
            // What the game composes is set with the longest arguments that a player may meet, on every screen.
            StringHelper.composing = (id, given) => ComposedTexts.longest(id, given, language, studio.textMeasurer);
            try
            {
                var shots = Implementations.of<IShotSource>().SelectMany(source => source.shots).Where(shot => shot.showsTexts);
                foreach (var shot in shots)
                {
                    if (!studio.take(shot))
                        problems.Add($"{shot.name}: the shot failed in {tag}");
                }
            }
            finally
            {
                StringHelper.composing = null;
            }
            problems.AddRange(studio.misfits);
            problems.AddRange(findMissingLetters(language, (TextShaper)studio.textMeasurer, overlays));
            problems.AddRange(ComposedTexts.desktopProblems(language, studio.textMeasurer));
        }
        return [.. problems.Select(problem => $"{tag}: {problem}")];
    }

    private static IEnumerable<string> findMissingLetters(eLanguage language, TextShaper shaper, string[] overlays)
    {
        Text.language = LanguageHelper.getTag(language);
        Content.overlay(overlays);
        var lines = TableTextCheck.readLines(eTable.String);
        foreach (var (index, cells) in lines.Index().Skip(1).Where(line => line.Item.Length > 1 + (int)language))
        {
            var missing = shaper.missingLetters(cells[1 + (int)language]).Distinct().ToList();
            if (missing.Count > 0)
                yield return $"{TableTextCheck.fileOf(eTable.String)}:{index + 1}: no font has {string.Join(' ', missing)}";
        }
    }

    private static List<string> runWorker(eLanguage language)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!,
            [typeof(TextFit).Assembly.Location, "check", $"{WORKER_OPTION}{LanguageHelper.getTag(language)}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var worker = Process.Start(start)!;
        // Below the tests' real windows, which must keep their pace beside it.
        worker.PriorityClass = ProcessPriorityClass.BelowNormal;
        var errors = worker.StandardError.ReadToEndAsync();
        var output = worker.StandardOutput.ReadToEnd();
        worker.WaitForExit();
        List<string> lines = [.. $"{output}\n{errors.Result}".Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
        if (worker.ExitCode != 0 && lines.Count == 0)
            lines.Add($"{LanguageHelper.getTag(language)}: the check of the texts ended with {worker.ExitCode}");
        return lines;
    }
}
