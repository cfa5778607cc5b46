namespace Zemora.Engine;

public enum eInput
{
    PointerDown,
    PointerMove,
    PointerUp,

    /// <summary>The pointer is let go without the player lifting it, as when the window loses focus.</summary>
    PointerCancel,
    Wheel,
    Back,
    Text,
    Backspace,
    Enter,
}

/// <summary>One thing the player did. Positions are in <see cref="Screen"/> space; the mouse is pointer 0.</summary>
/// <param name="wheel">Notches, positive away from the player.</param>
public readonly record struct InputEvent(eInput kind, Vector2 position = default, int pointerId = 0, float wheel = 0, string text = "");

/// <summary>A finger, or the held mouse button, with how far it moved in this frame.</summary>
public readonly record struct Touch(int id, Vector2 position, Vector2 delta);
