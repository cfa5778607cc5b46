namespace Zemora.Engine;

/// <summary>Shows what a preview camera sees, on a transparent background, in its place in the UI's order.</summary>
public sealed class CameraView : Graphic
{
    [Authored] public Camera camera { get; set; } = null!;

    protected internal override void onAuthored()
    {
        if (!camera.isPreview)
            throw new InvalidDataException("its camera needs isPreview: true");
    }

    protected internal override void paint(IPainter painter, in Pen pen)
    {
        if (camera.isActiveAndEnabled)
            painter.drawCamera(pen.tinted(color), node.rect.bounds, camera);
    }
}
