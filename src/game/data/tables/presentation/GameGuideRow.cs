namespace Game;

/// <summary>A page of the game guide: pictures, then lines of text.</summary>
public sealed class GameGuideRow : TableRow
{
    public IReadOnlyList<int> stringIds { get; private set; } = [];

    /// <summary>The pictures, as indices of the item templates in the guide's scroll view.</summary>
    public IReadOnlyList<int> scrollItemIndices { get; private set; } = [];

    public IEnumerator<int> stringIdEnumerator => stringIds.GetEnumerator();
    public IEnumerator<int> scrollItemEnumerator => scrollItemIndices.GetEnumerator();

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        stringIds = toList<int>(cells, ',', ref i) ?? [];
        scrollItemIndices = toList<int>(cells, ',', ref i) ?? [];
    }
}
