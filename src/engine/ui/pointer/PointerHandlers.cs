namespace Zemora.Engine;

/// <summary>The pointer at one moment of a gesture, in screen pixels.</summary>
/// <param name="delta">The move since the last event.</param>
/// <param name="isDragging">Whether the gesture has become a drag; still true in the up that ends it.</param>
public readonly record struct PointerEvent(Vector2 position, Vector2 pressPosition, Vector2 delta, bool isDragging);

/// <summary>A press goes to the nearest node, at or above the one hit, that has an enabled handler of this family.</summary>
public interface IPressHandler
{
    /// <summary>False leaves presses to the nodes above.</summary>
    bool takesPress => true;
}

public interface IPointerDownHandler : IPressHandler
{
    void onPointerDown(PointerEvent pointer);
}

public interface IPointerUpHandler : IPressHandler
{
    void onPointerUp(PointerEvent pointer);
}

/// <summary>A click is a press released over the same node without having become a drag.</summary>
public interface IPointerClickHandler : IPressHandler
{
    void onPointerClick(PointerEvent pointer);
}

/// <summary>A drag goes to the nearest node, at or above the one hit, that has an enabled handler of this kind.</summary>
public interface IDragHandler
{
    /// <summary>False leaves drags to the nodes above.</summary>
    bool takesDrag => true;

    void onBeginDrag(PointerEvent pointer);

    void onDrag(PointerEvent pointer);

    void onEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    /// <param name="notches">Positive when the wheel turns away from the player.</param>
    void onWheel(float notches);
}
