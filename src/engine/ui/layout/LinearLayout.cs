/*
 * Lays children out in a row or a column with one routine: axis 0 is X, 1 is Y, and it indexes the
 * vectors directly. The size along the axis is a sum, the size across it a maximum. Arranging
 * measures again to learn how much room is spare, then gives that to the flexible children or,
 * without any, to the alignment. A row first fits its shrinking texts into the list, so that the
 * shared routine sees their final widths.
 */
namespace Zemora.Engine;

/// <summary>Puts children one after another along an axis, each at its own size.</summary>
public abstract class LinearLayout(int axis) : LayoutGroup
{
    [Authored] public float spacing { get; set; }

    /// <summary>Makes the children of a column as wide as it is, and those of a row as high.</summary>
    [Authored] public bool stretch { get; set; }

    protected override (Vector4, int) settings => (new Vector4(spacing), stretch ? 1 : 0);

    private int across => 1 - axis;

    protected override Vector2 measure(List<Item> items)
    {
        var size = Vector2.Zero;
        foreach (var item in items)
        {
            size[axis] += item.size[axis];
            size[across] = Math.Max(size[across], item.size[across]);
        }
        // Gaps lie only between children; the Max keeps an empty list from measuring minus one
        // spacing.
        size[axis] += spacing * Math.Max(0, items.Count - 1);
        return size;
    }

    protected override void arrange(List<Item> items)
    {
        float spare = room[axis] - measure(items)[axis], totalFlex = 0;
        foreach (var item in items)
        {
            totalFlex += item.flex;
            // A flexible child's own size returns to the pot, as its share replaces it: in a room
            // of 300, a fixed 100, a flexible 50 and a spacing of 10 leave 140 + 50 = 190 for the
            // flexible one.
            spare += item.flex > 0 ? item.size[axis] : 0;
        }

        var offset = Vector2.Zero;
        offset[axis] = totalFlex > 0 ? 0 : spare * align.shares()[axis];
        foreach (var item in items)
        {
            var size = item.size;
            size[axis] = item.flex > 0 ? Math.Max(0, spare) * item.flex / totalFlex : size[axis];
            size[across] = stretch ? room[across] : size[across];
            offset[across] = (room[across] - size[across]) * align.shares()[across];
            place(item.node, offset, size);
            offset[axis] += size[axis] + spacing;
        }
    }
}

/// <summary>A row, left to right.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    public HorizontalLayout() : base(axis: 0) => align = eAlign.Center;

    protected override void arrange(List<Item> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is { wantedWidth: { } wanted } item)
            {
                // Measured afresh for each text, because those before it may have been narrowed.
                // The sum includes this text, so its width is added back.
                float available = Math.Max(0, room.X - measure(items).X + item.size.X);
                items[i] = item with { size = item.size with { X = Math.Min(wanted, available) } };
            }
        }
        base.arrange(items);
    }
}

/// <summary>A column, top to bottom.</summary>
public sealed class VerticalLayout() : LinearLayout(axis: 1);
