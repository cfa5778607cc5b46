namespace Zemora.Engine;

/// <summary>Shows a texture made at run time, such as a photo.</summary>
public sealed class RawImage : Graphic
{
    public RawImage() => blocksPointer = true;

    [Authored] public Texture? texture { get; set; }

    protected internal override void paint(IPainter painter, in Pen pen)
    {
        if (texture != null)
            painter.drawTexture(pen.tinted(color), node.rect.bounds, texture);
    }
}
