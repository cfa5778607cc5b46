/*
 * Breaks every paragraph of the string table into lines at random widths, one language at a time,
 * and checks the result. LineBreaks.lineEnds sets the lines, the assertions check their width and
 * that no wrap falls inside a word, and LinePauses.faults judges the choice of pauses.
 */
using Game;

namespace Zemora.Desktop.Tests;

public sealed class PauseLineTests
{
    [Theory]
    [InlineData(eLanguage.Jp)]
    [InlineData(eLanguage.Th)]
    [InlineData(eLanguage.En)]
    [InlineData(eLanguage.De)]
    [InlineData(eLanguage.Ru)]
    [InlineData(eLanguage.Cn)]
    public void everyTextOfTheGameEndsItsLinesAtItsStrongestPausesThatSetItInAsFewLinesAtAnyWidth(eLanguage language)
    {
        using var fonts = new TextShaper();
        var widths = new LineWidths(fonts, isBold: true, fontSize: 34);
        // A fixed seed gives the same widths on each run, so a failure can be repeated.
        var random = new Random(29);
        List<string> faults = [];
        int set = 0;
        foreach (string paragraph in texts(language).SelectMany(text => text.Split('\n')))
        {
            for (int trial = 0; trial < 6; trial++)
            {
                float width = random.Next(200, 900);
                List<int> ends = [];
                LineBreaks.lineEnds(paragraph, 0, paragraph.Length, width, widths, ends, out bool isWordCut);
                // A width too narrow for some word says nothing about pauses.
                if (isWordCut)
                    continue;
                set++;
                // The last end closes the paragraph and is no wrap.
                var wraps = ends[..^1];
                Assert.All(ends.Prepend(0).Zip(ends), line => Assert.True(widths.of(paragraph, line.First, line.Second) <= width));
                Assert.DoesNotContain(wraps, wrap => WordCuts.isInsideWord(paragraph, wrap));
                // A short last line that only a weaker pause would avoid is left to the check of the texts in their boxes,
                // since the setting is right to keep it, and then the text is to be mended.
                faults.AddRange(LinePauses.faults(paragraph, wraps, widths, width)
                    .Where(fault => !fault.EndsWith("leaves a short last line that only weaker pauses would avoid", StringComparison.Ordinal))
                    .Select(fault => $"{width}: {fault}"));
            }
        }

        // Keeps the skipped trials from leaving too little checked.
        Assert.InRange(set, 1000, int.MaxValue);
        Assert.Empty(faults);
    }

    private static IEnumerable<string> texts(eLanguage language)
    {
        string[] rows = File.ReadAllLines(Path.Combine(Content.gameFolder, "Table/StringTable.tsv"));
        // The heading of a column is the name of its language's enum value.
        int column = Array.IndexOf(rows[0].Split('\t'), language.ToString());
        return rows.Skip(1).Select(row => row.Split('\t')).Where(cells => cells.Length > column && cells[column] != "")
            .Select(cells => cells[column].Replace("\\n", "\n"));
    }
}
