namespace Zemora.Engine;

/// <summary>
/// Anything drawn in the UI's order: after its parent and its earlier siblings. Derive from it to paint your own.
/// </summary>
public abstract class Graphic : Component
{
    [Authored] public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer hits this rectangle, however transparent it is.</summary>
    [Authored] public bool blocksPointer { get; set; }

    /// <summary>How far outside its rectangle the graphic is still hit, so that small controls are easy targets.</summary>
    [Authored] public float hitMargin { get; set; }

    public float alpha
    {
        get => color.a;
        set => color = color.withAlpha(value);
    }

    /// <summary>
    /// False for graphics that reach far outside their rectangle and so must be painted even when it is out of view.
    /// </summary>
    protected internal virtual bool staysInRect => true;

    /// <summary>
    /// Draws in the node's own space. The pen carries the tint of groups and buttons, not yet <see cref="color"/>.
    /// </summary>
    protected internal abstract void paint(IPainter painter, in Pen pen);
}
