/*
 * Paints one frame of the UI: paint stores the target canvas and the mapping to its pixels, then
 * Ui.paint calls back into the drawing methods. Those first pass through enter, which replaces the
 * canvas matrix outright, so no draw depends on the matrix left by the one before. Upright,
 * unscaled rectangles come back in whole target pixels, others in the pen's own units with y
 * turned down. The two paints are shared and refilled for each draw, and a pushed clip lasts until
 * its popClip.
 */
using SkiaSharp;

namespace Zemora.Desktop;

/// <summary>Draws the UI with Skia, on the GPU or into a plain bitmap.</summary>
/// <param name="shaper">Shapes its text.</param>
/// <param name="world">Renders cameras and pictures of models; without it they are left out.</param>
public sealed class CanvasPainter(TextShaper shaper, WorldRenderer? world = null) : IPainter, IDisposable
{
    private static readonly SKSamplingOptions m_smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions m_exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions m_reduced = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SpriteRasters m_rasters = new(world == null ? null : world.render);
    private readonly TintFilters m_tints = new();
    private readonly SKPaint m_shapePaint = new() { StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint m_imagePaint = new();
    /// <summary>
    /// Set by paint, so the drawing methods can work only once it has run.
    /// </summary>
    private SKCanvas m_canvas = null!;
    private Matrix3x2 m_canvasToPixels;

    /// <summary>Draws every canvas of the running game over an area of the target, given in its pixels.</summary>
    public void paint(SKCanvas canvas, SKRectI area)
    {
        m_canvas = canvas;
        world?.sharedContext = canvas.Context as GRContext;
        // Canvas space has its origin in the middle and y up. With a Screen.size of 960 by 540 and
        // an area of 1920 by 1080 at the origin, the scale is (2, -2) and the point (480, 270)
        // lands on pixel (1920, 0), the top right corner.
        m_canvasToPixels = Matrix3x2.CreateScale(new Vector2(area.Width, -area.Height) / Screen.size)
            * Matrix3x2.CreateTranslation(area.Left + area.Width / 2f, area.Top + area.Height / 2f);
        int saved = canvas.Save();
        try
        {
            // The area is given in target pixels, so a matrix left by the caller must not move the
            // clip.
            canvas.ResetMatrix();
            canvas.ClipRect(area);
            Ui.paint(this);
        }
        finally
        {
            // Also drops clips that were still pushed when a drawing method threw.
            canvas.RestoreToCount(saved);
            // Trimming frees images, so it waits until nothing of this frame still has to be drawn
            // from them.
            m_rasters.trim();
        }
    }

    public void fillRect(in Pen pen, Rect rect, float radius)
    {
        var box = enter(pen, rect, out bool isOnPixels);
        // The radius is held to half the shorter side. On whole pixels the matrix is the identity,
        // so the radius must be turned into pixels as well.
        radius = Math.Min(radius, Math.Min(rect.width, rect.height) / 2) * (isOnPixels ? box.Height / rect.height : 1);
        var paint = shapePaint(pen, outline: 0);
        // Has to follow shapePaint, which turns smoothing on. A square-cornered box on whole
        // pixels has no partly covered edge to smooth.
        paint.IsAntialias = radius > 0 || !isOnPixels;
        m_canvas.DrawRoundRect(box, radius, radius, paint);
    }

    public void drawSprite(in Pen pen, Rect rect, Sprite sprite)
    {
        var box = enter(pen, rect, out bool isOnPixels);
        if (box.Width > 0 && box.Height > 0)
        {
            // The zoom is stepped, so the raster may differ from the shown size: at zoom 1.5 a
            // sprite 100 pixels wide is rasterised at 200 and drawn at 150.
            var pixelSize = rect.size * m_canvasToPixels.M11 * RasterZoom.of(zoomOf(pen));
            drawImage(pen, box, m_rasters.imageOf(sprite, pixelSize), isOnPixels);
        }
    }

    public void drawTexture(in Pen pen, Rect rect, Texture texture) =>
        drawImage(pen, enter(pen, rect, out bool isOnPixels), m_rasters.imageOf(texture), isOnPixels);

    public void drawCamera(in Pen pen, Rect rect, Camera camera)
    {
        // At least one pixel each way, since a tiny rectangle would round to an empty image.
        var size = Vector2.Max(Vector2.Round(rect.size * m_canvasToPixels.M11), Vector2.One);
        using var image = world?.render(camera, (int)size.X, (int)size.Y);
        if (image != null)
            drawImage(pen, enter(pen, rect, out bool isOnPixels), image, isOnPixels);
    }

    public void drawSliced(in Pen pen, Rect rect, Sprite sprite, float borderScale)
    {
        var border = sprite.border;
        borderScale = sprite.borderScaleIn(rect.size, borderScale);
        // Written this way round so that NaN is turned away along with zero and negative scales.
        if (!(borderScale > 0))
            return;

        var image = m_rasters.imageOf(sprite, sprite.size * m_canvasToPixels.M11 * RasterZoom.of(zoomOf(pen) * borderScale));
        var box = enter(pen, rect, out bool isOnPixels);
        var rasterScale = new Vector2(image.Width, image.Height) / sprite.size;
        // Borders are rounded to image pixels and leave at least one pixel of middle to stretch. A
        // border of 10 on a sprite 32 wide, rasterised at 64, gives left 20 and right 44.
        int left = Math.Min((int)(border.X * rasterScale.X + 0.5f), image.Width - 1);
        int top = Math.Min((int)(border.Y * rasterScale.Y + 0.5f), image.Height - 1);
        var middle = new SKRectI(
            left,
            top,
            Math.Max(left + 1, image.Width - (int)(border.Z * rasterScale.X + 0.5f)),
            Math.Max(top + 1, image.Height - (int)(border.W * rasterScale.Y + 0.5f)));

        // Skia draws borders at the image's own size, so the box is measured in the image's pixels.
        bool isExact = isOnPixels && borderScale == 1;
        // The size of one image pixel in the current space. With a box in the pen's units, a
        // border scale of 1 and a raster of twice the sprite's size it is 0.5, so a border of 20
        // image pixels shows 10 units wide. In the exact case it is set to one, as the rounded
        // sizes could give a ratio slightly off.
        var unit = isExact ? Vector2.One : new Vector2(box.Width, box.Height) / rect.size * borderScale / rasterScale;
        m_canvas.Translate(box.Left, box.Top);
        m_canvas.Scale(unit.X, unit.Y);
        var stretched = SKRect.Create(box.Width / unit.X, box.Height / unit.Y);
        var filter = isExact ? SKFilterMode.Nearest : SKFilterMode.Linear;
        m_canvas.DrawImageNinePatch(image, middle, stretched, filter, imagePaint(pen));
    }

    public void drawText(in Pen pen, Vector2 origin, string text, float fontSize, bool isBold, float outline)
    {
        if (shaper.blobOf(text, fontSize, isBold) is { } blob)
        {
            enter(pen);
            // The baseline's y is negated because enter has turned the axis down.
            m_canvas.DrawText(blob, origin.X, -origin.Y, shapePaint(pen, outline));
        }
    }

    public void pushClip(in Pen pen, Rect rect, float radius)
    {
        // Saved before enter changes the matrix, so that popClip brings back both matrix and clip.
        m_canvas.Save();
        var box = enter(pen, rect, out bool isOnPixels);
        if (radius > 0)
        {
            using var rounded = new SKRoundRect(box, radius * box.Height / rect.height);
            m_canvas.ClipRoundRect(rounded, antialias: true);
        }
        else
        {
            m_canvas.ClipRect(box);
        }
    }

    public void pushWedgeClip(in Pen pen, Rect rect, float turns)
    {
        m_canvas.Save();
        var box = enter(pen, rect, out _);
        // Makes the box three times as large about its centre, so that the arc's ellipse encloses
        // the corners of the rectangle and only the wedge's straight sides cut it.
        box.Inflate(box.Width, box.Height);
        using var builder = new SKPathBuilder();
        builder.MoveTo(box.MidX, box.MidY);
        // Starts at the top and runs clockwise: 0.25 turns leave the upper right quarter visible.
        builder.ArcTo(box, -90, 360 * turns, forceMoveTo: false);
        using var wedge = builder.Detach();
        m_canvas.ClipPath(wedge, antialias: true);
    }

    public void popClip() => m_canvas.Restore();

    /// <summary>Parses the vector sprites of the content ahead of their first showing.</summary>
    public void parseAhead(IReadOnlyList<string> files) => m_rasters.parseAhead(files);

    public void Dispose()
    {
        m_rasters.Dispose();
        m_tints.Dispose();
        m_shapePaint.Dispose();
        m_imagePaint.Dispose();
    }

    /// <summary>
    /// The longer of the two transformed axes, so a sprite stretched one way gets enough pixels for
    /// that way. Turning alone leaves it at 1.
    /// </summary>
    private static float zoomOf(in Pen pen) =>
        Math.Max(float.Hypot(pen.transform.M11, pen.transform.M12), float.Hypot(pen.transform.M21, pen.transform.M22));

    private void drawImage(in Pen pen, SKRect box, SKImage image, bool isOnPixels)
    {
        // Equal sizes are copied pixel for pixel. Shrinking below half needs mipmaps, as linear
        // sampling would skip pixels: 200 to 90 uses them, 200 to 120 does not.
        var sampling = !isOnPixels ? m_smooth
            : box.Width == image.Width && box.Height == image.Height ? m_exact
            : box.Width * 2 < image.Width ? m_reduced
            : m_smooth;
        m_imagePaint.IsAntialias = !isOnPixels;
        m_canvas.DrawImage(image, box, sampling, imagePaint(pen));
    }

    /// <summary>Makes the pen's space current, with y turned down as Skia has it.</summary>
    private void enter(in Pen pen)
    {
        var m = pen.transform * m_canvasToPixels;
        // Numerics multiplies row vectors and Skia column vectors, so M21 and M12 change places.
        // The y column is negated because callers pass -y.
        m_canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>
    /// Gives a rectangle in the space that is then current. One that is neither turned nor scaled is put on whole pixels, which
    /// keeps it crisp and makes it a plain copy for the renderer.
    /// </summary>
    private SKRect enter(in Pen pen, Rect rect, out bool isOnPixels)
    {
        const float TOLERANCE = 0.001f;
        var m = pen.transform;
        // The position is not tested: a merely moved rectangle still qualifies.
        isOnPixels = Math.Abs(m.M11 - 1) + Math.Abs(m.M22 - 1) + Math.Abs(m.M12) + Math.Abs(m.M21) < TOLERANCE;
        if (!isOnPixels)
        {
            enter(pen);
            return SKRect.Create(rect.x, -rect.max.Y, rect.width, rect.height);
        }

        m_canvas.ResetMatrix();
        // The nudge keeps a corner that lies exactly between two pixels from flickering over rounding errors.
        var corner = Vector2.Round(Vector2.Transform(new Vector2(rect.x, rect.max.Y), m * m_canvasToPixels) + new Vector2(0.01f));
        var size = Vector2.Round(rect.size * new Vector2(m_canvasToPixels.M11, -m_canvasToPixels.M22));
        size = rect is { width: > 0, height: > 0 } ? Vector2.Max(size, Vector2.One) : Vector2.Zero;
        return SKRect.Create(corner.X, corner.Y, size.X, size.Y);
    }

    private SKPaint shapePaint(in Pen pen, float outline)
    {
        m_shapePaint.ColorF = TintFilters.solidColorOf(pen);
        m_shapePaint.BlendMode = pen.isAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        m_shapePaint.Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        // A stroke lies half inside the edge, where the fill covers it, so double the width shows
        // the outline at full thickness.
        m_shapePaint.StrokeWidth = outline * 2;
        m_shapePaint.IsAntialias = true;
        return m_shapePaint;
    }

    private SKPaint imagePaint(in Pen pen)
    {
        // For an image only the paint's alpha counts; its tint has to come from the colour filter.
        m_imagePaint.ColorF = new SKColorF(1, 1, 1, pen.color.a);
        m_imagePaint.BlendMode = pen.isAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        m_imagePaint.ColorFilter = m_tints.filterOf(pen);
        return m_imagePaint;
    }
}
