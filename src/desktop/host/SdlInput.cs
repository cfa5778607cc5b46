/*
 * Drains SDL's event queue at each pump and queues the result on the engine's Input, with places
 * in the window turned into Screen points. Mouse buttons, mouse motion and fingers all pass
 * through one filter, onPointer, which shares m_heldPointers with releasePointers, so that a press
 * is followed to its release or cancelled in between. Requests to quit are not queued but raise a
 * flag for the owner to read. A call to come forward travels through SDL's queue too, so the
 * window is raised by the thread that pumps.
 */
using SDL;
using static SDL.SDL3;

namespace Zemora.Desktop;

/// <summary>Turns SDL's events, in order, into the engine's input, and notices every way of asking to quit.</summary>
internal sealed unsafe class SdlInput : IDisposable
{
    private const int LONGEST_WAIT_MILLISECONDS = 1000;

    /// <summary>
    /// Fingers are numbered from 1, so none can share the mouse's entry in m_heldPointers.
    /// </summary>
    private const int MOUSE = 0;

    private readonly GlWindow m_window;
    private readonly uint m_comeForwardEvent = SDL_RegisterEvents(1);
    private readonly IDisposable m_signals = SystemQuit.listen();
    /// <summary>
    /// The pointers that are down, each with its last position, which a cancel has to report.
    /// </summary>
    private readonly Dictionary<int, Vector2> m_heldPointers = [];

    public SdlInput(GlWindow window)
    {
        m_window = window;
    }

    /// <summary>
    /// Once true it stays true, since nothing here lowers it.
    /// </summary>
    public bool isQuitRequested { get; private set; }

    /// <param name="waitForEvent">Sleeps until something happens, but no longer than a second.</param>
    public void pump(bool waitForEvent)
    {
        // Given null, SDL leaves the event it woke for in the queue, and the loop below then takes
        // it.
        if (waitForEvent)
            SDL_WaitEventTimeout(null, LONGEST_WAIT_MILLISECONDS);
        SDL_Event next;
        while (SDL_PollEvent(&next))
            handle(next);
    }

    /// <summary>Brings the window to the front at the next pump, and wakes a minimised game. Any thread may call it.</summary>
    public void askToComeForward()
    {
        var forward = new SDL_Event { type = m_comeForwardEvent };
        SDL_PushEvent(&forward);
    }

    /// <summary>
    /// Once the list is cleared, onPointer drops a late move or release of a finger, and a late
    /// release of the mouse.
    /// </summary>
    public void releasePointers()
    {
        foreach (var (id, position) in m_heldPointers)
            Input.enqueue(new InputEvent(eInput.PointerCancel, position, id));
        m_heldPointers.Clear();
    }

    public void Dispose() => m_signals.Dispose();

    private static void onKey(SDL_KeyboardEvent key)
    {
        // A held Escape or Enter counts once, while a held Backspace goes on deleting.
        eInput? kind = key.key switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK when !key.repeat => eInput.Back,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER when !key.repeat => eInput.Enter,
            SDL_Keycode.SDLK_BACKSPACE => eInput.Backspace,
            _ => null,
        };
        if (kind != null)
            Input.enqueue(new InputEvent(kind.Value));
    }

    private void handle(in SDL_Event e)
    {
        // The number of this event is known only at run time, so it cannot be a case of the
        // switch.
        if (e.type == m_comeForwardEvent)
        {
            m_window.comeForward();
            return;
        }
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                isQuitRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                releasePointers();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                onPointer(e.button.down ? eInput.PointerDown : eInput.PointerUp, MOUSE, fromMouse(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                onPointer(eInput.PointerMove, MOUSE, fromMouse(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // The wheel goes round onPointer, so its position may lie on the bars, outside the
                // Screen.
                Input.enqueue(new InputEvent(eInput.Wheel, fromMouse(e.wheel.mouse_x, e.wheel.mouse_y), wheel: e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                onFinger(eInput.PointerDown, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                onFinger(eInput.PointerMove, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                onFinger(eInput.PointerUp, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                onFinger(eInput.PointerCancel, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                onKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.enqueue(new InputEvent(eInput.Text, text: e.text.GetText() ?? ""));
                break;
        }
    }

    private Vector2 fromMouse(float x, float y) => m_window.picture.toScreen(new Vector2(x, y) * m_window.pixelDensity);

    private void onFinger(eInput kind, in SDL_TouchFingerEvent finger)
    {
        // A touchpad reports fingers too, but those are not places in the window.
        if (SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;
        var (width, height) = m_window.pixelSize;
        // The remainder is at most int.MaxValue - 1, so the id runs from 1 to int.MaxValue without
        // overflow: finger 5 becomes 6.
        int id = MOUSE + 1 + (int)((ulong)finger.fingerID % int.MaxValue);
        onPointer(kind, id, m_window.picture.toScreen(new Vector2(finger.x * width, finger.y * height)));
    }

    private void onPointer(eInput kind, int id, Vector2 position)
    {
        // A press on the bars is no press, and the release of a pointer that was already taken away is no release.
        bool isHeld = m_heldPointers.ContainsKey(id);
        // A drag that began on the picture still counts after leaving it. The mouse may also move
        // unpressed.
        bool counts = kind == eInput.PointerDown
            ? new Rect(Vector2.Zero, Screen.size).contains(position)
            : isHeld || (kind == eInput.PointerMove && id == MOUSE);
        if (!counts)
            return;

        // An unpressed move must not be stored, or the mouse would seem held and a release on the
        // bars would count.
        if (kind is eInput.PointerUp or eInput.PointerCancel)
            m_heldPointers.Remove(id);
        else if (isHeld || kind == eInput.PointerDown)
            m_heldPointers[id] = position;
        Input.enqueue(new InputEvent(kind, position, id));
    }
}
