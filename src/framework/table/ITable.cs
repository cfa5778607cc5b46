namespace Tavlib;

/// <summary>A data table, whatever the class of its rows.</summary>
public interface ITable
{
    int rowCount { get; }

    void load(string filename, string? cryptoIv, string? cryptoKey);

    TableRow? getRow(int row);

    bool existRow(int row);

    int[] getSortIds();

    IEnumerator<KeyValuePair<int, TableRow>> getEnumerator();
}
