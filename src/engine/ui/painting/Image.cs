namespace Zemora.Engine;

public enum eFill
{
    None,
    /// <summary>From the left.</summary>
    Horizontal,
    /// <summary>From the bottom.</summary>
    Vertical,
    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Shows a sprite, sliced when it has borders, or without one a solid rectangle.</summary>
public sealed class Image : Graphic
{
    public Image() => blocksPointer = true;

    [Authored] public Sprite? sprite { get; set; }
    [Authored] public bool preserveAspect { get; set; }
    [Authored] public float borderScale { get; set; } = 1;

    /// <summary>Rounds the solid rectangle of an image that has no sprite.</summary>
    [Authored] public float cornerRadius { get; set; }

    [Authored] public float grayScale { get; set; }
    [Authored] public eFill fill { get; set; }

    [Authored]
    public float fillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Shown in place of <see cref="sprite"/> while a button is held.</summary>
    internal Sprite? overrideSprite { get; set; }

    public void setNativeSize()
    {
        if (sprite != null)
            node.rect.size = sprite.size;
    }

    protected internal override void paint(IPainter painter, in Pen pen)
    {
        var ink = pen.tinted(color).grayed(grayScale);
        var rect = preserveAspect && sprite != null ? fitted(node.rect.bounds, sprite.size) : node.rect.bounds;
        if (fill == eFill.None || fillAmount >= 1)
        {
            draw(painter, ink, rect);
        }
        else if (fillAmount > 0)
        {
            drawFilled(painter, ink, rect);
        }
    }

    private static Rect fitted(Rect box, Vector2 shape)
    {
        var size = shape * Math.Min(box.width / shape.X, box.height / shape.Y);
        return new Rect(box.center - size / 2, size);
    }

    private void drawFilled(IPainter painter, in Pen pen, Rect rect)
    {
        var part = fill == eFill.Horizontal
            ? rect with { width = rect.width * fillAmount }
            : rect with { height = rect.height * fillAmount };
        if (fill == eFill.Radial)
            painter.pushWedgeClip(pen, rect, fillAmount);
        else
            painter.pushClip(pen, part, 0);

        // A bar that can stretch is shortened and keeps its round end; only one shorter than it is thick is cut.
        if (fill != eFill.Radial && sprite is null or { isSliced: true })
            rect = new Rect(rect.min, Vector2.Max(part.size, new Vector2(Math.Min(rect.width, rect.height))));
        draw(painter, pen, rect);
        painter.popClip();
    }

    private void draw(IPainter painter, in Pen pen, Rect rect)
    {
        switch (overrideSprite ?? sprite)
        {
            case null:
                painter.fillRect(pen, rect, cornerRadius);
                break;
            case { isSliced: true } sliced:
                painter.drawSliced(pen, rect, sliced, borderScale);
                break;
            case var plain:
                painter.drawSprite(pen, rect, plain);
                break;
        }
    }
}
