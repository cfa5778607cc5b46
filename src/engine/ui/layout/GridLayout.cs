/*
 * Sizes and places cells from one column count, which is fixed or derived from the room inside the
 * padding.
 */
namespace Zemora.Engine;

/// <summary>Puts children in equal cells, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    [Authored] public Vector2 cellSize { get; set; } = new(100);
    [Authored] public Vector2 spacing { get; set; }

    /// <summary>The cells in a row; 0 for as many as fit.</summary>
    [Authored] public int columns { get; set; }

    protected override (Vector4, int) settings => (new Vector4(cellSize, spacing.X, spacing.Y), columns);

    private Vector2 step => cellSize + spacing;

    /// <summary>
    /// The last cell needs no spacing after it, so one is added to the room: 320 wide with cells of
    /// 100 and gaps of 10 gives 330 / 110 = 3. The 0.01 absorbs rounding.
    /// </summary>
    private int columnCount => columns > 0 ? columns : Math.Max(1, (int)((room.X + spacing.X + 0.01f) / step.X));

    protected override Vector2 measure(List<Item> items) => items.Count == 0
        ? Vector2.Zero
        : new Vector2(Math.Min(items.Count, columnCount), (items.Count - 1) / columnCount + 1) * step - spacing;

    protected override void arrange(List<Item> items)
    {
        var origin = (room - measure(items)) * align.shares();
        for (int i = 0; i < items.Count; i++)
            place(items[i].node, origin + new Vector2(i % columnCount, i / columnCount) * step, cellSize);
    }
}
