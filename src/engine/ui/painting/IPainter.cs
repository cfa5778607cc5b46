namespace Zemora.Engine;

/// <summary>
/// What the UI needs of a host to be drawn. Rectangles and points are in the space of the pen's transform, y up.
/// </summary>
public interface IPainter
{
    /// <summary>Fills a rectangle, its corners rounded by <paramref name="radius"/>.</summary>
    void fillRect(in Pen pen, Rect rect, float radius);

    /// <summary>Stretches a sprite over a rectangle.</summary>
    void drawSprite(in Pen pen, Rect rect, Sprite sprite);

    /// <summary>
    /// Stretches only the middle of a sprite; its borders keep their size, times <paramref name="borderScale"/>.
    /// </summary>
    void drawSliced(in Pen pen, Rect rect, Sprite sprite, float borderScale);

    void drawTexture(in Pen pen, Rect rect, Texture texture);

    /// <summary>Fills a rectangle with what a preview camera sees now.</summary>
    void drawCamera(in Pen pen, Rect rect, Camera camera);

    /// <summary>Draws one line from the start of its baseline, grown on every side by <paramref name="outline"/>.</summary>
    void drawText(in Pen pen, Vector2 origin, string text, float fontSize, bool isBold, float outline);

    /// <summary>Limits drawing to a rounded rectangle until the matching <see cref="popClip"/>.</summary>
    void pushClip(in Pen pen, Rect rect, float radius);

    /// <summary>Limits drawing to a wedge about the rectangle's centre, clockwise from the top by a share of a turn.</summary>
    void pushWedgeClip(in Pen pen, Rect rect, float turns);

    void popClip();
}
