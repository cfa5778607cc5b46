/*
 * Scrolls by a single number, the offset, which is read from the content's position each time and
 * not stored. Drags set it directly, while wheel notches only add to a distance still to travel.
 * Once a frame the late pass either measures the speed of a running drag or lets the remaining
 * speed, wheel distance and overshoot play out, then updates the thumb. The content needs a
 * parent, which serves as the viewport.
 */
namespace Zemora.Engine;

/// <summary>Moves a content node inside its parent, the viewport, by drag and wheel, with inertia and springy ends.</summary>
public sealed class ScrollArea : Component, IDragHandler, IWheelHandler
{
    private const float WHEEL_STEP = 180;
    private const float OVERSHOOT_SHARE = 0.35f;
    private const float REST_SPEED = 8;
    private const float REST_DISTANCE = 0.25f;
    private const float MIN_THUMB_SHARE = 0.08f;

    // How fast each motion dies away, per second.
    private const float GLIDE_DECAY = 2.5f;
    private const float OVERSHOOT_DECAY = 30;
    private const float EASING = 16;

    /// <summary>An optional bar that shows which part of the content is in view, stretched along its parent.</summary>
    [Authored] private Node? m_thumb;

    private bool m_isDragging;
    private float m_grabOffset;
    private float m_lastOffset;
    private float m_speed;
    private float m_wheelDistance;
    /// <summary>
    /// No range is negative, so this start value differs from any real state and the first pass
    /// fills in the thumb.
    /// </summary>
    private (float offset, float range) m_thumbShows = (-1, -1);

    [Authored] public Node content { get; private set; } = null!;
    [Authored] public bool horizontal { get; set; }

    public Node viewport => content.parent!;

    /// <summary>1 at the top and 0 at the bottom; in a horizontal area, 0 at the left and 1 at the right.</summary>
    public float normalizedPosition
    {
        get
        {
            float share = range > 0 ? Math.Clamp(offset / range, 0, 1) : 0;
            return horizontal ? share : 1 - share;
        }
        set
        {
            // The range comes from the sizes of content and viewport, so layout must be current
            // before it is used.
            Ui.layOut(node);
            stop();
            offset = range * Math.Clamp(horizontal ? value : 1 - value, 0, 1);
        }
    }

    /// <summary>How far the content has moved from its start, in the viewport's units.</summary>
    private float offset
    {
        get
        {
            Rect view = viewport.rect.bounds, inside = content.rect.bounds;
            var origin = content.localPosition;
            // Measures how far the content's left edge lies left of the viewport's, or its top
            // edge above the viewport's. Below 0 or above the range is overshoot.
            return horizontal ? view.min.X - (origin.X + inside.min.X) : origin.Y + inside.max.Y - view.max.Y;
        }
        set => content.rect.anchoredPosition += onward * (value - offset);
    }

    private float range => Math.Max(0, (content.rect.size - viewport.rect.size)[horizontal ? 0 : 1]);

    private Vector2 onward => horizontal ? -Vector2.UnitX : Vector2.UnitY;

    public void stop() => m_speed = m_wheelDistance = 0;

    /// <summary>Scrolls at once so that a node of the content is as near the middle of the viewport as it can be.</summary>
    public void reveal(Node item)
    {
        Ui.layOut(node);
        stop();
        var middle = viewport.inverseTransformPoint(item.transformPoint(new Vector3(item.rect.bounds.center, 0))).xy();
        // An item 300 units below the middle adds 300 to the offset; the clamp stops items near an
        // end from pulling the content past it.
        offset = Math.Clamp(offset + Vector2.Dot(viewport.rect.bounds.center - middle, onward), 0, range);
    }

    void IDragHandler.onBeginDrag(PointerEvent pointer)
    {
        stop();
        m_isDragging = true;
        m_lastOffset = offset;
        // Taken from the press, not the current position, so the way moved before the drag began
        // is made up at once.
        m_grabOffset = offset - along(pointer.pressPosition);
    }

    void IDragHandler.onDrag(PointerEvent pointer)
    {
        float wanted = m_grabOffset + along(pointer.position), allowed = Math.Clamp(wanted, 0, range);
        // Past an end the content follows at 35%: with a range of 500, a wanted 600 gives 535.
        offset = allowed + (wanted - allowed) * OVERSHOOT_SHARE;
    }

    void IDragHandler.onEndDrag(PointerEvent pointer) => m_isDragging = false;

    void IWheelHandler.onWheel(float notches)
    {
        m_speed = 0;
        m_wheelDistance -= notches * WHEEL_STEP;
    }

    protected override void onDisabled()
    {
        stop();
        m_isDragging = false;
    }

    protected override void onLateFrame()
    {
        float seconds = Clock.unscaledDeltaTime;
        if (m_isDragging && seconds > 0)
        {
            // Blends in the newest speed by a share that depends on frame time, about 23% at 60
            // frames a second, so one jerky frame hardly alters the throw after release.
            m_speed = float.Lerp((offset - m_lastOffset) / seconds, m_speed, MathF.Exp(-EASING * seconds));
            m_lastOffset = offset;
        }
        else if (!m_isDragging)
        {
            glide(seconds);
        }
        showThumb();
    }

    private float along(Vector2 screenPoint) => Vector2.Dot(CanvasSpace.screenToLocal(viewport, screenPoint), onward);

    private void glide(float seconds)
    {
        float remaining = MathF.Exp(-EASING * seconds);
        if (Math.Abs(m_wheelDistance) > REST_DISTANCE)
        {
            offset = Math.Clamp(offset + m_wheelDistance * (1 - remaining), 0, range);
            m_wheelDistance *= remaining;
        }

        // Overshoot shrinks by the same factor each frame, so 35 becomes about 27 after a sixtieth
        // of a second, and snaps to the end at 0.25 or less. Speed dies faster out there, and
        // content at rest is not written to.
        float next = offset + m_speed * seconds, allowed = Math.Clamp(next, 0, range), overshoot = next - allowed;
        m_speed *= MathF.Exp(-(overshoot == 0 ? GLIDE_DECAY : OVERSHOOT_DECAY) * seconds);
        m_speed = Math.Abs(m_speed) < REST_SPEED ? 0 : m_speed;
        if (m_speed != 0 || Math.Abs(overshoot) > REST_DISTANCE / 10)
            offset = allowed + (Math.Abs(overshoot) > REST_DISTANCE ? overshoot * remaining : 0);
    }

    private void showThumb()
    {
        if (m_thumb == null || m_thumbShows == (offset, range))
            return;
        m_thumbShows = (offset, range);
        m_thumb.setActive(range > 1);

        int axis = horizontal ? 0 : 1;
        // The visible share of the content: 2000 units with a range of 1500 give a thumb of 0.25.
        float length = Math.Max(MIN_THUMB_SHARE, 1 - range / Math.Max(1, content.rect.size[axis]));
        Vector2 min = Vector2.Zero, max = Vector2.One;
        min[axis] = normalizedPosition * (1 - length);
        max[axis] = min[axis] + length;
        (m_thumb.rect.anchorMin, m_thumb.rect.anchorMax) = (min, max);
    }
}
