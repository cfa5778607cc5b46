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

    /// <summary>
    /// Throws for a missing text, and as damage naming the file for an id that comes twice, a row with fewer cells than the
    /// header has names or than its kind reads, or a text whose last line has lost its line break: a table cut short or
    /// garbled must not pass for a smaller one.
    /// </summary>
    public virtual void load(string filename, string? cryptoIv, string? cryptoKey)
    {
        Console.assert(!string.IsNullOrEmpty(filename));
        var file = Content.findFile(filename, ".tsv", ".json", ".txt");
        Console.assert(file is not null, "Failed load table, not found {0}", filename);
        if (file is null)
            throw new FileNotFoundException($"Failed load table, not found {filename}", filename);

        string text = AES.Decode(file.readText(), cryptoIv, cryptoKey);
        var lines = SystemHelper.fsplit(text, ["\r\n", "\r", "\n"]);
        if (text != "" && lines[^1] != "")
            throw file.error("cut short: the last line has no line break", lines.Count);

        int columns = SystemHelper.fsplit(lines[0], '\t').Count;
        for (int line = 1; line < lines.Count; line++)
        {
            if (lines[line] == "")
                continue;
            var cells = SystemHelper.fsplit(lines[line], '\t');
            if (cells.Count < columns)
                throw file.error($"the row has {cells.Count} of the header's {columns} cells", line + 1);

            var row = new T();
            int i = 0;
            TableRow.readingAt(file.path + file.extension, line + 1);
            try
            {
                row.parse(cells, ref i);
            }
            catch (ArgumentOutOfRangeException)
            {
                // A header as short as its rows lets a row pass that lacks cells its kind reads.
                throw file.error($"the row has {cells.Count} cells, fewer than a row of this table reads", line + 1);
            }
            catch (Exception e) when (Content.isFromTheBytes(e))
            {
                throw file.error(e.Message, line + 1);
            }
            if (!m_rows.TryAdd(row.id, row))
                throw file.error($"the id {row.id} comes twice", line + 1);
        }

        try
        {
            loadDone();
        }
        catch (Exception e) when (Content.isFromTheBytes(e))
        {
            throw file.error(e.Message);
        }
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
