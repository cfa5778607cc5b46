namespace Game;

/// <summary>Finds whether a dragged card lies over a pile.</summary>
public static class CollisionHelper
{
    public static bool isIn(Vector2 halfSize, Vector2 colliderPosition) =>
        Math.Abs(colliderPosition.X) <= halfSize.X && Math.Abs(colliderPosition.Y) <= halfSize.Y;

    /// <summary>Whether a card of the target's size, centred on a world position, touches the target.</summary>
    public static bool isCardCollision(Vector3 colliderPosition, RectLayout collideRt)
    {
        var windows = GameUIManager.instance;
        var offset =
            windows.getWorldToCanvasPosition(colliderPosition) - windows.getWorldToCanvasPosition(collideRt.node.position);

        // Two rectangles of one size touch exactly when their centres are no more than that size apart.
        return isIn(collideRt.size, offset.xy());
    }
}
