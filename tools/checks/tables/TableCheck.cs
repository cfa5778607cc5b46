using Game;
using Tavlib;

namespace Zemora.Tools;

/// <summary>The base of the checks that read the loaded tables. It reports a mistake at its row's line.</summary>
public abstract class TableCheck : IContentCheck
{
    private CheckReport m_report = new();

    protected static GameTableManager tables => GameTableManager.instance;

    public void run(CheckReport report)
    {
        m_report = report;
        if (tryLoadTables())
            check();
    }

    protected abstract void check();

    /// <param name="id">The row at fault; one that the table lacks blames its header.</param>
    protected void require(bool condition, eTable table, int id, string rule)
    {
        if (condition)
            return;

        int line = TableTextCheck.readLines(table).FindIndex(cells => cells[0] == $"{id}") + 1;
        m_report.add(TableTextCheck.fileOf(table), Math.Max(line, 1), rule);
    }

    protected void requireOfAll<R>(eTable table, Func<R, bool> condition, string rule) where R : TableRow, new()
    {
        foreach (var row in tables.rows<R>(table))
            require(condition(row), table, row.id, rule);
    }

    protected void requireRows(eTable table, IEnumerable<int> ids)
    {
        foreach (int id in ids)
            require(tables.existRow(table, id), table, id, $"row {id} is missing");
    }

    /// <summary>Requires the ids to run from 1 without a gap.</summary>
    protected void requireNoGaps(eTable table) => requireRows(table, Enumerable.Range(1, Math.Max(tables.getRowCount(table), 1)));

    protected void requireInFile(bool condition, string file, string rule)
    {
        if (!condition)
            m_report.add(file, 1, rule);
    }

    /// <summary>The numbers of an enumeration's members, but for None.</summary>
    protected static IEnumerable<int> ids<E>() where E : struct, Enum =>
        Enum.GetValuesAsUnderlyingType<E>().Cast<int>().Where(id => id != 0);

    // Why they do not load is for TableTextCheck to say, once.
    private static bool tryLoadTables()
    {
        Tavlib.Console.active = false;
        try
        {
            tables.initialize();
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
