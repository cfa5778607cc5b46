/*
 * Checks how tab-separated text becomes typed rows, and how damage in it is told. The load helper
 * puts a text into the content and reads it as a Table of Animal rows, whose parse takes the cells
 * in column order. A cell that does not convert is logged and read as a default, and its row
 * stays; a damaged file throws a ContentException naming file and line. Tables covers the manager,
 * which finds the same file by its path.
 */
using System.Globalization;

namespace Tavlib.Tests;

public class TableTests : FrameworkTest
{
    /// <summary>
    /// Holds the awkward cases together: ids out of order, an escaped line break inside a name, a
    /// blank line, a blank before a number, an empty name and a cell beyond the header's columns.
    /// </summary>
    private const string TEXT =
        "id\tname\trate\topen\tcards\n5\tFox\\nCub\t1.5\t2\t1,2\n\n2\tOwl\t-0.25\t0\t 12\n9\t\t3\t1\t0\textra\n";

    private sealed class Animal : TableRow
    {
        public string name = "";
        public float rate;
        public bool isOpen;
        public List<int>? cards;

        /// <summary>
        /// Each call reads the cell at i and moves i on, so the order of the calls must match the
        /// order of the columns. The base class takes the id first.
        /// </summary>
        public override void parse(List<string> cells, ref int i)
        {
            base.parse(cells, ref i);
            name = toString(cells, ref i, checkNewLine: true);
            rate = toFloat(cells, ref i);
            isOpen = toBool(cells, ref i);
            cards = toList<int>(cells, ',', ref i);
        }
    }

    private sealed class Tables : TableManager<Tables>
    {
        /// <summary>
        /// The table is registered under number 1, which getRow and existRow take as their first
        /// argument.
        /// </summary>
        protected override void load() => load<Table<Animal>>(1, "Table/Animals", "", "");
    }

    [Theory]
    [InlineData("\n", "en-US")]
    [InlineData("\r\n", "de-DE")]
    [InlineData("\r", "de-DE")]
    public void aTableReadsAlikeWithAnyLineEndingAndInAnyCulture(string lineEnding, string culture)
    {
        var before = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so "1.5" would not come out as 1.5 if cells were read by
        // the current culture. The finally block puts the old culture back even when loading
        // throws.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        Table<Animal> table;
        try
        {
            table = load(TEXT.ReplaceLineEndings(lineEnding));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }

        // The cards are compared by their sum: "1,2" gives 3 and " 12" gives 12. A 2 in the open
        // column counts as true.
        Assert.Equal(
            [(5, "Fox\nCub", 1.5f, true, 3), (2, "Owl", -0.25f, false, 12), (9, "", 3, true, 0)],
            table.rows.Select(row => (row.id, row.name, row.rate, row.isOpen, row.cards!.Sum())));
        Assert.Equal([2, 5, 9], table.getSortIds());
        // The ids in the order of the file, 5, 2, 9, read backwards; this is not a descending
        // sort.
        Assert.Equal([9, 2, 5], table.getReverseIds());
        Assert.Empty(host.logEntries);
    }

    [Fact]
    public void anEncryptedTableReadsWithItsPair()
    {
        const string PAIR = "AAECAwQFBgcICQoLDA0ODw==";
        Assert.Equal([5, 2, 9], load(AES.Encode(TEXT, PAIR, PAIR), PAIR).getIds());
    }

    [Fact]
    public void aCellThatDoesNotConvertIsReportedAndTheRowIsKept()
    {
        var row = load("header\n1\tFox\t1,5\tx\t\n").getRow(1)!;

        Assert.Equal((0, false, null), (row.rate, row.isOpen, row.cards));
        // Each message is cut right after its column digit: "column " has 7 characters and the
        // digit is the eighth. Columns count from 0, so the rate is column 2.
        Assert.Equal(
            ["value : 1,5, column 2", "value : x, column 3", "value : , column 4"],
            logged(eLogChannel.Error).Select(text => text[..(text.IndexOf("column ") + 8)]));
    }

    [Fact]
    public void aNumberPastItsKindOrACellOfAnyLengthIsReportedShortAtItsPlaceAndReadAs0()
    {
        List<UnreadCell> heard = [];
        TableRow.unreadCell += heard.Add;
        // Far longer than any number that fits, so that the log has to shorten the value it
        // quotes.
        string huge = new('7', 300_000);
        var rows = load($"header\n1\tFox\t1e400\t3000000000\t1\n2\tOwl\tNaN\t1\t{huge}\n");

        Assert.Equal([(0f, false), (0f, true)], rows.rows.Select(row => (row.rate, row.isOpen)));
        Assert.Null(rows.getRow(2)!.cards);
        Assert.Equal([("Table/Animals.tsv", 2, 2), ("Table/Animals.tsv", 2, 3), ("Table/Animals.tsv", 3, 2), ("Table/Animals.tsv", 3, 4)],
            heard.Select(cell => (cell.file, cell.line, cell.column)));
        Assert.All(heard, cell => Assert.IsType<OverflowException>(cell.error));
        string[] lines = [.. logged(eLogChannel.Error)];
        Assert.Equal(4, lines.Length);
        Assert.StartsWith("value : 7777", lines[3]);
        Assert.All(lines, line => Assert.True(line.Length < 300, Excerpt.of(line, 300)));
    }

    [Fact]
    public void aMissingFileARowShorterThanItsClassOrARepeatedIdFailsTheLoad()
    {
        expectFaults();
        // Must come before the first call of load, which would put the file in place.
        Assert.Throws<FileNotFoundException>(() => Tables.instance.initialize());
        // Named as the damage of the file and its line, since the file's bytes alone bring them about.
        Assert.Equal("Table/Animals.tsv:2: the row has 2 cells, fewer than a row of this table reads",
            Assert.Throws<ContentException>(() => load("id\tname\n1\tFox\n")).Message);
        Assert.Equal("Table/Animals.tsv:6: the id 5 comes twice",
            Assert.Throws<ContentException>(() => load(TEXT + "5\tFox\t1\t1\t1\n")).Message);
    }

    [Theory]
    // Cut short inside a row, in its id, or in its last cell.
    [InlineData("id\tname\trate\topen\tcards\n5\tFox\t1.5\n2\tOwl\t-0.25\t0\t12\n", 2)]
    [InlineData("id\tname\trate\topen\tcards\n5\tFox\t1.5\t2\t1\n7\n", 3)]
    [InlineData("id\tname\trate\topen\tcards\n5\tFox\t1.5\t2\t1\n2\tOwl\t-0.25\t0\t1", 3)]
    // One cell short of the header, though the row's kind reads no more than it has: a lost cell break all the same.
    [InlineData("id\tname\trate\topen\tcards\tnote\n5\tFox\t1.5\t2\t1\tsly\n2\tOwl\t-0.25\t0\t1\n", 3)]
    public void aTableCutShortIsDamageAndNeverASmallerTable(string text, int line)
    {
        // In the third case the last row has as many cells as the header, and its cut number still
        // reads as 1. The missing line break at the end is the one sign of damage.
        var error = Assert.Throws<ContentException>(() => load(text));
        Assert.StartsWith($"Table/Animals.tsv:{line}: ", error.Message);
    }

    [Fact]
    public void theManagerLogsAMissingRowAndThrowsForAMissingTable()
    {
        // Called just to put the file in place; the manager then reads a table of its own from it.
        load(TEXT);
        int loaded = 0;
        Tables.instance.initialize(() => loaded++);

        Assert.Equal((1, "Owl"), (loaded, Tables.instance.getRow<Animal>(1, 2)!.name));
        Assert.Null(Tables.instance.getRow<Animal>(1, 7));
        Assert.EndsWith("getRow(), 7 is not found", Assert.Single(logged(eLogChannel.Error)));
        // A missing table throws, whereas a missing row gives null and a log entry.
        Assert.Throws<KeyNotFoundException>(() => Tables.instance.existRow(2, 5));
    }

    private Table<Animal> load(string text, string pair = "")
    {
        // The content goes in first because the table reads it by path. Exceptions from loading
        // pass through to the test.
        addContent("Table/Animals.tsv", text);
        var table = new Table<Animal>();
        table.load("Table/Animals", pair, pair);
        return table;
    }
}
