/*
 * Turns presses and every stage of a drag into a point from 0 to 1 within the track, which is the
 * handle's parent or, without a handle, the node itself. The derived class receives it in pick and
 * calls placeHandle to show the value it keeps.
 */
namespace Zemora.Engine;

/// <summary>A control whose handle follows the pointer across the handle's parent.</summary>
public abstract class SliderBase : Control, IPointerDownHandler, IDragHandler
{
    [Authored] public Node? handle { get; private set; }

    void IPointerDownHandler.onPointerDown(PointerEvent pointer) => follow(pointer);

    void IDragHandler.onBeginDrag(PointerEvent pointer) => follow(pointer);

    void IDragHandler.onDrag(PointerEvent pointer) => follow(pointer);

    void IDragHandler.onEndDrag(PointerEvent pointer) => follow(pointer);

    /// <summary>The player has picked a point, each coordinate from 0 to 1.</summary>
    protected abstract void pick(Vector2 point);

    protected void placeHandle(Vector2 point)
    {
        if (handle != null)
        {
            // Anchoring by fraction keeps the handle at its value when the track changes size.
            handle.rect.anchorMin = handle.rect.anchorMax = point;
            handle.rect.anchoredPosition = Vector2.Zero;
        }
    }

    private void follow(PointerEvent pointer)
    {
        if (isUsable)
        {
            var track = handle?.parent ?? node;
            var area = track.rect.bounds;
            // On a track from -200 to 200, a pointer at 100 gives 0.75. The minimum size of 1
            // prevents division by zero.
            var point = (CanvasSpace.screenToLocal(track, pointer.position) - area.min) / Vector2.Max(area.size, Vector2.One);
            pick(Vector2.Clamp(point, Vector2.Zero, Vector2.One));
        }
    }
}
