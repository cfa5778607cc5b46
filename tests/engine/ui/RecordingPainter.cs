/*
 * Collects each drawn text with its pen's colour, in painting order, and ignores shapes, sprites,
 * cameras and clips.
 */
namespace Zemora.Engine.Tests;

/// <summary>Notes the text that the UI draws.</summary>
internal sealed class RecordingPainter : IPainter
{
    /// <summary>
    /// When false, drawText stores nothing, so a test can count the allocations of painting without
    /// the painter's own.
    /// </summary>
    public bool isRecording { get; init; } = true;
    /// <summary>
    /// Runs pile up over every paint, so a test that wants one frame's text needs a new painter.
    /// </summary>
    public List<(string text, Color color)> runs { get; } = [];

    public void drawText(in Pen pen, Vector2 origin, string text, float fontSize, bool isBold, float outline)
    {
        if (isRecording)
            runs.Add((text, pen.color));
    }

    public void fillRect(in Pen pen, Rect rect, float radius) { }
    public void drawSprite(in Pen pen, Rect rect, Sprite sprite) { }
    public void drawSliced(in Pen pen, Rect rect, Sprite sprite, float borderScale) { }
    public void drawTexture(in Pen pen, Rect rect, Texture texture) { }
    public void pushClip(in Pen pen, Rect rect, float radius) { }
    public void pushWedgeClip(in Pen pen, Rect rect, float turns) { }
    public void drawCamera(in Pen pen, Rect rect, Camera camera) { }
    public void popClip() { }
}
