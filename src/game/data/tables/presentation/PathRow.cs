/*
 * Reads the base row's cells first, then takes the next one as the path.
 */
namespace Game;

/// <summary>A content folder.</summary>
public sealed class PathRow : TableRow
{
    public string path { get; private set; } = "";

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        path = toString(cells, ref i);
    }
}
