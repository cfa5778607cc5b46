using System.Globalization;

namespace Tavlib;

/// <summary>
/// One line of a table. Each reader takes cell <c>i</c> and moves on to the next; a cell that does not convert is logged and
/// read as 0, or as null for a list.
/// </summary>
public class TableRow
{
    /// <summary>How the log tells of a cell that does not convert: its text, its place in the row and why.</summary>
    public const string UNREAD_CELL = "value : {0}, column {1}, {2}";

    private static readonly RunLocal<(string file, int line)> m_place = new();
    private static readonly RunLocal<Action<UnreadCell>?> m_unreadCellHeard = new();

    protected int m_id;

    /// <summary>Each cell that does not convert, at its place, besides the line in the log.</summary>
    public static event Action<UnreadCell> unreadCell
    {
        add => m_unreadCellHeard.value += value;
        remove => m_unreadCellHeard.value -= value;
    }

    public int id => m_id;

    /// <summary>A subclass calls this first and then reads its own columns in file order.</summary>
    public virtual void parse(List<string> cells, ref int i) => m_id = toInt(cells, ref i);

    protected static int toInt(List<string> cells, ref int i) => convert(cells, ref i, toNumber<int>);

    protected static float toFloat(List<string> cells, ref int i) => convert(cells, ref i, toNumber<float>);

    protected static bool toBool(List<string> cells, ref int i) => toInt(cells, ref i) != 0;

    /// <summary>With <paramref name="checkNewLine"/>, a backslash followed by n is a line break.</summary>
    protected static string toString(List<string> cells, ref int i, bool checkNewLine = false) =>
        checkNewLine ? cells[i++].Replace("\\n", "\n") : cells[i++];

    protected static List<T>? toList<T>(List<string> cells, char seperator, ref int i) where T : INumber<T> =>
        convert(cells, ref i, cell => SystemHelper.fsplit(cell, seperator).ConvertAll(toNumber<T>));

    /// <summary>Where the rows that are parsed next stand, for what <see cref="unreadCell"/> tells.</summary>
    internal static void readingAt(string file, int line) => m_place.value = (file, line);

    // No group separators: "1,5" is a mistake in the table, not fifteen. A number past a float's, such as 1e400, is read as
    // infinite and "NaN" as no number at all; neither is a price, a count or a chance, so both are beyond what a column holds.
    private static T toNumber<T>(string text) where T : INumber<T>
    {
        bool isFloat = T.Zero is float or double;
        var number = T.Parse(text, isFloat ? NumberStyles.Float : NumberStyles.Integer, CultureInfo.InvariantCulture);
        return !isFloat || T.IsFinite(number) ? number : throw new OverflowException($"The number is beyond what a {typeof(T).Name} holds.");
    }

    private static T? convert<T>(List<string> cells, ref int i, Func<string, T> read)
    {
        int column = i++;
        try
        {
            return read(cells[column]);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Console.error(UNREAD_CELL, cells[column], column, e.Message);
            var (file, line) = m_place.value;
            var kind = typeof(T).IsGenericType ? typeof(T).GetGenericArguments()[0] : typeof(T);
            m_unreadCellHeard.value?.Invoke(new UnreadCell(file ?? "", line, column, cells[column], kind, e));
            return default;
        }
    }
}
