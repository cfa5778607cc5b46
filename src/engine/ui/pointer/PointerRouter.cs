/*
 * Sends pointer input to nodes found by hit testing, and typing to the focused field. A press
 * picks one target for the press and one for the drag, possibly different nodes; moves and the
 * release then act on these two until finish clears them. Handlers receive m_pointer, so it is
 * updated before they are told of a press or a move.
 */
namespace Zemora.Engine;

/// <summary>
/// Turns the pointer's presses and moves into gestures. Handlers are chosen at the press and keep the whole gesture.
/// </summary>
internal sealed class PointerRouter
{
    private Node? m_pressed;
    private Node? m_dragged;
    private PointerEvent m_pointer;

    public float dragThreshold { get; set; } = 10;

    /// <summary>The text field that receives typing.</summary>
    public TextField? focus { get; set; }

    /// <summary>The node that a press on <paramref name="hit"/> goes to.</summary>
    public static Node? pressTargetOf(Node? hit) => nearest<IPressHandler>(hit, handler => handler.takesPress);

    /// <summary>Takes an event of the keyboard or of the first finger.</summary>
    public void route(InputEvent input)
    {
        switch (input.kind)
        {
            case eInput.PointerDown: press(input.position); break;
            case eInput.PointerMove: move(input.position); break;
            case eInput.PointerUp: release(input.position); break;
            case eInput.PointerCancel: finish(isClick: false); break;
            case eInput.Wheel: wheel(input.position, input.wheel); break;
            case eInput.Text: focus?.type(input.text); break;
            case eInput.Backspace: focus?.erase(); break;
            case eInput.Enter: focus?.endEditing(); break;
        }
    }

    private void press(Vector2 position)
    {
        // Ends a gesture that is still open, without a click, before its targets are overwritten.
        finish(isClick: false);
        var hit = Ui.hitTest(position);
        m_pointer = new PointerEvent(position, position, Vector2.Zero, isDragging: false);
        m_pressed = pressTargetOf(hit);
        m_dragged = nearest<IDragHandler>(hit, handler => handler.takesDrag);
        // Comes before the down is sent, so that a focus set by a down handler is not ended by the
        // same press.
        if (focus.isAlive() && focus.node != m_pressed)
            focus.endEditing();
        send<IPointerDownHandler>(m_pressed, (handler, pointer) => handler.onPointerDown(pointer));
    }

    private void move(Vector2 position)
    {
        if (position == m_pointer.position)
            return;
        m_pointer = m_pointer with { position = position, delta = position - m_pointer.position };
        // Measured from the press, not the last event, and strictly: at a threshold of 10, a
        // distance of exactly 10 is no drag yet. Without a drag target it never becomes one, so a
        // far move can still end in a click.
        if (m_dragged != null && !m_pointer.isDragging && Vector2.Distance(position, m_pointer.pressPosition) > dragThreshold)
        {
            m_pointer = m_pointer with { isDragging = true };
            // Another node takes over the gesture: the pressed one gets its up now, and the null
            // keeps it from a second up or a click at the release.
            if (m_pressed != m_dragged)
            {
                send<IPointerUpHandler>(m_pressed, (handler, pointer) => handler.onPointerUp(pointer));
                m_pressed = null;
            }
            send<IDragHandler>(m_dragged, (handler, pointer) => handler.onBeginDrag(pointer));
        }
        if (m_pointer.isDragging)
            send<IDragHandler>(m_dragged, (handler, pointer) => handler.onDrag(pointer));
    }

    private void release(Vector2 position)
    {
        // Moves first, so that a last jump past the threshold counts as a drag before the click is
        // judged.
        move(position);
        finish(isClick: m_pressed != null && !m_pointer.isDragging && pressTargetOf(Ui.hitTest(position)) == m_pressed);
    }

    private void wheel(Vector2 position, float notches) =>
        send<IWheelHandler>(nearest<IWheelHandler>(Ui.hitTest(position), _ => true), (handler, _) => handler.onWheel(notches));

    /// <summary>
    /// Climbs from the node through its parents, and gives null when none has an enabled, willing
    /// handler.
    /// </summary>
    private static Node? nearest<T>(Node? node, Func<T, bool> isWilling)
    {
        while (node != null && !node.components.Any(each => each is T handler && each.enabled && isWilling(handler)))
            node = node.parent;
        return node;
    }

    private void finish(bool isClick)
    {
        send<IPointerUpHandler>(m_pressed, (handler, pointer) => handler.onPointerUp(pointer));
        if (isClick)
            send<IPointerClickHandler>(m_pressed, (handler, pointer) => handler.onPointerClick(pointer));
        if (m_pointer.isDragging)
            send<IDragHandler>(m_dragged, (handler, pointer) => handler.onEndDrag(pointer));
        // Cleared after the sends, so that up and end of drag still see isDragging as true;
        // calling finish again then sends nothing.
        m_pressed = m_dragged = null;
        m_pointer = m_pointer with { isDragging = false };
    }

    private void send<T>(Node? target, Action<T, PointerEvent> deliver)
    {
        // Checked at each send, since the target may have died or been hidden since the press; it
        // then misses even its up or end of drag.
        if (!target.isAlive() || !target.activeInHierarchy)
            return;
        // Chosen beforehand, so that all of them are told even if the first hides the node or adds a component.
        foreach (var handler in target.components.Where(component => component.enabled).OfType<T>().ToArray())
            Log.guard(() => deliver(handler, m_pointer));
    }
}
