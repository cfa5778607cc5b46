namespace Tavlib;

/// <summary>All data tables by number. Asking for a number that was never loaded throws.</summary>
public abstract class TableManager<T> : NonMonoSingleton<T> where T : class, new()
{
    private readonly Dictionary<int, ITable> m_tables = [];
    private Action? m_loadingCallback;

    public int tableCount => m_tables.Count;

    /// <summary>Loads every table, and calls back after each.</summary>
    public virtual void initialize(Action? loadingCallback = null)
    {
        m_loadingCallback = loadingCallback;
        load();
    }

    public B? getTable<B>(int key) where B : class, ITable => tableAt(key) as B;

    public R? getRow<R>(int key, int row) where R : TableRow
    {
        Console.assert(row != 0, "row {0}", row);
        return tableAt(key).getRow(row) as R;
    }

    public bool existRow(int key, int row) => tableAt(key).existRow(row);

    public int getRowCount(int key) => tableAt(key).rowCount;

    /// <summary>Where a subclass loads its tables.</summary>
    protected virtual void load()
    {
    }

    protected void load<B>(int key, string filename, string? cryptoIv, string? cryptoKey) where B : ITable, new()
    {
        var table = new B();
        table.load(filename, cryptoIv, cryptoKey);
        m_tables.Add(key, table);
        m_loadingCallback?.Invoke();
    }

    private ITable tableAt(int key) =>
        m_tables.GetValueOrDefault(key) ?? throw new KeyNotFoundException($"Failed getTable(), {key} is not found");
}
