using System.Globalization;

namespace Tavlib;

/// <summary>
/// One line of a table. Each reader takes cell <c>i</c> and moves on to the next; a cell that does not convert is logged and
/// read as 0, or as null for a list.
/// </summary>
public class TableRow
{
    protected int m_id;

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

    // No group separators: "1,5" is a mistake in the table, not fifteen.
    private static T toNumber<T>(string text) where T : INumber<T> =>
        T.Parse(text, T.Zero is float or double ? NumberStyles.Float : NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static T? convert<T>(List<string> cells, ref int i, Func<string, T> read)
    {
        int column = i++;
        try
        {
            return read(cells[column]);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Console.error("value : {0}, column {1}, {2}", cells[column], column, e.Message);
            return default;
        }
    }
}
