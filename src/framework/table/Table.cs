namespace Tavlib;

/// <summary>The rows of one tab-separated text, keyed by the id in their first cell and kept in file order.</summary>
public class Table<T> : ITable where T : TableRow, new()
{
    protected readonly OrderedDictionary<int, T> m_rows = [];

    public virtual int rowCount => m_rows.Count;

    /// <summary>The rows in file order.</summary>
    public IReadOnlyList<T> rows => m_rows.Values;

    /// <summary>A row that the data is known to hold. Throws when it is missing.</summary>
    public T this[int id] => m_rows.GetValueOrDefault(id) ?? throw new KeyNotFoundException($"{GetType().Name} has no row {id}.");

    /// <summary>Throws for a missing text, a row that is too short or an id that comes twice.</summary>
    public virtual void load(string filename, string? cryptoIv, string? cryptoKey)
    {
        Console.assert(!string.IsNullOrEmpty(filename));
        string? stored = Content.readText(filename);
        Console.assert(stored is not null, "Failed load table, not found {0}", filename);
        if (stored is null)
            throw new FileNotFoundException($"Failed load table, not found {filename}", filename);

        var lines = SystemHelper.fsplit(AES.Decode(stored, cryptoIv, cryptoKey), ["\r\n", "\r", "\n"]);
        foreach (var cells in lines.Skip(1).Select(line => SystemHelper.fsplit(line, '\t')).Where(cells => cells.Count >= 2))
        {
            var row = new T();
            int i = 0;
            row.parse(cells, ref i);
            m_rows.Add(row.id, row);
        }

        loadDone();
    }

    /// <summary>Logs a missing id; ask <see cref="existRow"/> where one is to be expected.</summary>
    public virtual T? getRow(int row)
    {
        if (!m_rows.TryGetValue(row, out var found))
            Console.error("Failed {0} getRow(), {1} is not found", GetType().Name, row);

        return found;
    }

    public R? getRow<R>(int row) where R : TableRow
    {
        if (!m_rows.TryGetValue(row, out var found))
            Console.error("Failed getRow(), {0} is not found", row);

        return found as R;
    }

    TableRow? ITable.getRow(int row) => getRow(row);

    public virtual bool existRow(int row) => m_rows.ContainsKey(row);

    public int[] getIds() => [.. m_rows.Keys];

    public virtual int[] getSortIds() => [.. m_rows.Keys.Order()];

    /// <summary>The ids from the last line to the first.</summary>
    public int[] getReverseIds() => [.. m_rows.Keys.Reverse()];

    public int getRandId() => m_rows.GetAt(Rng.range(0, m_rows.Count)).Key;

    public virtual IEnumerator<KeyValuePair<int, TableRow>> getEnumerator() =>
        rows.Select(row => KeyValuePair.Create(row.id, (TableRow)row)).GetEnumerator();

    public void forEach<R>(Action<int, R> callback) where R : TableRow
    {
        foreach (var row in rows.OfType<R>())
            callback(row.id, row);
    }

    public R? findRow<R>(Func<R, bool> predicate) where R : TableRow => rows.OfType<R>().FirstOrDefault(predicate);

    /// <summary>Where a subclass builds its indexes, once every row is read.</summary>
    protected virtual void loadDone()
    {
    }
}
