/*
 * Reads each table as raw text, before any row class is involved, so that a mistake can be
 * reported at its own line. Each row is tested for its id, its cells and, in the String table, its
 * placeholders, and gives at most one problem. Only if this pass adds nothing does the game's own
 * loader run, with a listener that turns each unreadable number into a report. TableCheck uses
 * fileOf and readLines as well, to find the line of a row.
 */
using System.Text;
using System.Text.RegularExpressions;
using Game;

namespace Zemora.Tools;

/// <summary>The tables as text: unique ids, whole rows, and the same placeholders in every language.</summary>
public sealed partial class TableTextCheck : IContentCheck
{
    /// <summary>
    /// The one column that may be empty, in whichever table it occurs.
    /// </summary>
    private const string OPTIONAL_COLUMN = "packageName";

    public void run(CheckReport report)
    {
        // The report may already hold problems from elsewhere, so the count at the start, not 0,
        // shows whether this pass found any.
        int problemCount = report.problems.Count;
        foreach (var table in Enum.GetValues<eTable>())
        {
            var lines = readLines(table);
            HashSet<string> ids = [];
            // The index is taken before the header is skipped, so it stays the position in the
            // file and index + 1 is the line. Blank lines, such as the one after a final line
            // break, are passed over.
            foreach (var (index, cells) in lines.Index().Skip(1).Where(line => line.Item is not [""]))
            {
                // The order matters: findTextProblem reads cells by position and relies on
                // findCellProblem having found the row whole.
                string? problem = !ids.Add(cells[0])
                    ? $"id {cells[0]} is used twice"
                    : findCellProblem(lines[0], cells) ?? (table == eTable.String ? findTextProblem(lines[0], cells) : null);
                if (problem != null)
                    report.add(fileOf(table), index + 1, problem);
            }
        }

        // The game's own reader finds the rest, but cannot say where, but for the cells that it reads as 0.
        if (report.problems.Count == problemCount)
            readAsTheGameDoes(report);
    }

    // The game logs a cell that does not read as its number without its table or line, once for each time that it loads its
    // tables; here each such cell is named once, where it stands.
    private static void readAsTheGameDoes(CheckReport report)
    {
        Dictionary<string, string[]> headers = [];
        void heard(Tavlib.UnreadCell cell)
        {
            // The header is read once per file. The extension is dropped because Content.readText
            // is given paths without it.
            if (!headers.TryGetValue(cell.file, out var header))
                headers[cell.file] = header = (Content.readText(Path.ChangeExtension(cell.file, null)) ?? "").Split('\n')[0].TrimEnd('\r').Split('\t');
            string name = cell.column < header.Length ? $" ({Excerpt.of(header[cell.column])})" : "";
            string number = cell.kind == typeof(int) ? "a whole number" : "a number";
            string problem = cell.error is OverflowException ? $"is beyond what {number} of the game holds" : $"is not {number}";
            report.add(cell.file, cell.line, $"column {cell.column + 1}{name}: '{Excerpt.of(cell.text)}' {problem}");
        }

        // The event is static, so the listener must be removed even when loading throws, or later
        // loads would still write to this report. There is no catch: an exception goes on to the
        // caller.
        Tavlib.TableRow.unreadCell += heard;
        Tavlib.Console.active = false;
        try
        {
            GameTableManager.instance.initialize();
        }
        finally
        {
            Tavlib.Console.active = true;
            Tavlib.TableRow.unreadCell -= heard;
        }
    }

    internal static string fileOf(eTable table) => $"Table/{table}Table.tsv";

    /// <summary>
    /// A missing file reads as one line with one empty cell, so the header at index 0 can be read
    /// in any case.
    /// </summary>
    internal static List<string[]> readLines(eTable table) =>
        [.. (Content.readText($"Table/{table}Table") ?? "").Split('\n').Select(line => line.TrimEnd('\r').Split('\t'))];

    /// <summary>
    /// The lengths are compared first so that cells[i] cannot run past the row. Only the first
    /// empty column is named.
    /// </summary>
    private static string? findCellProblem(string[] header, string[] cells) => cells.Length != header.Length
        ? $"the row has {cells.Length} cells and the header {header.Length}"
        : header.Where((column, i) => cells[i] == "" && column != OPTIONAL_COLUMN)
            .Select(column => $"{column} is empty").FirstOrDefault();

    private static string? findTextProblem(string[] header, string[] cells)
    {
        // Cell 0 is the id, so a language's text stands at 1 plus its number, and the columns must
        // follow the enumeration's order.
        var english = placeholders(cells[1 + (int)eLanguage.En]);
        foreach (var (language, text) in header.Zip(cells).Skip(1))
        {
            try
            {
                // The result is not needed, only the exception: '{0} stars }' throws, while a
                // doubled brace is allowed.
                CompositeFormat.Parse(text);
            }
            catch (FormatException)
            {
                return $"the {language} text has a stray brace";
            }

            // Sets are compared, so order and repetition are free, but the format counts: {0} and
            // {0:N0} differ.
            if (!english.SetEquals(placeholders(text)))
                return $"the {language} text has other placeholders than the English one";
        }
        return null;
    }

    private static HashSet<string> placeholders(string text) => [.. placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex placeholder();
}
