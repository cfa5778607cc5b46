/*
 * Buffers the host's input events and turns them into state that game code can poll. Events wait
 * in a queue until dispatch, which first clears what belonged to the previous frame, then feeds
 * them in order to track, which updates the state and may pass the event to the interface's
 * router. Held touches and the pointer position carry over between frames; the flags, wheel and
 * deltas do not.
 */
namespace Zemora.Engine;

/// <summary>The host's queue of input events, and what they came to in this frame.</summary>
public static class Input
{
    private static readonly Queue<InputEvent> m_queue = new();
    private static readonly List<Touch> m_touches = [];

    public static Vector2 pointerPosition { get; private set; }
    public static bool isPointerHeld => m_touches.Count > 0;
    public static bool wasPointerPressed { get; private set; }
    public static bool wasPointerReleased { get; private set; }
    public static bool wasBackPressed { get; private set; }

    /// <summary>Wheel notches in this frame, positive away from the player.</summary>
    public static float wheel { get; private set; }

    /// <summary>The held pointers, oldest first.</summary>
    public static IReadOnlyList<Touch> touches => m_touches;

    public static void enqueue(InputEvent input) => m_queue.Enqueue(input);

    internal static void reset()
    {
        m_queue.Clear();
        m_touches.Clear();
        pointerPosition = default;
        beginFrame();
    }

    internal static void dispatch()
    {
        beginFrame();
        while (m_queue.TryDequeue(out var input))
            track(input);
    }

    private static void beginFrame()
    {
        wasPointerPressed = wasPointerReleased = wasBackPressed = false;
        wheel = 0;
        for (int i = 0; i < m_touches.Count; i++)
            m_touches[i] = m_touches[i] with { delta = default };
    }

    private static void track(InputEvent input)
    {
        // Ends at -1 when this pointer is not held.
        int index = m_touches.Count - 1;
        while (index >= 0 && m_touches[index].id != input.pointerId)
            index--;

        // The first finger down is the pointer; later ones only count as touches.
        bool isFirst = index == 0 || m_touches.Count == 0;
        // With nothing held every pointer counts as first, so a hovering mouse moves the position
        // too.
        if (isFirst && input.kind is eInput.PointerDown or eInput.PointerMove or eInput.PointerUp or eInput.Wheel)
            pointerPosition = input.position;

        switch (input.kind)
        {
            // The guard ignores a second press of an id that is already held.
            case eInput.PointerDown when index < 0:
                wasPointerPressed |= isFirst;
                m_touches.Add(new Touch(input.pointerId, input.position, default));
                break;
            case eInput.PointerMove when index >= 0:
                var touch = m_touches[index];
                // Moves within a frame add up: from x 10 to 13 and then 18, the delta is 3, then 3
                // + 18 - 13 = 8.
                m_touches[index] = new Touch(touch.id, input.position, touch.delta + input.position - touch.position);
                break;
            case eInput.PointerUp or eInput.PointerCancel when index >= 0:
                wasPointerReleased |= isFirst;
                // The next oldest touch slides to index 0 and becomes the pointer, without a press
                // being reported.
                m_touches.RemoveAt(index);
                break;
            case eInput.Wheel:
                wheel += input.wheel;
                break;
            case eInput.Back:
                wasBackPressed = true;
                break;
        }

        // Routed after the update, so handlers that poll see the new state.
        if (isFirst || input.kind is eInput.Text or eInput.Backspace or eInput.Enter)
            Ui.router.route(input);
    }
}
