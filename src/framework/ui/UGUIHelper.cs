namespace Tavlib;

/// <summary>Places UI nodes, and converts positions between world, screen, viewport and canvas space.</summary>
public static class UGUIHelper
{
    public static void setParent(Node? parent, Node child, bool isFullScreen = false, bool resetLocalPosition = true,
        bool resetLocalScale = true, bool resetLocalRotation = true)
    {
        if (!isGiven(child, "child"))
            return;

        if (parent is not null)
            child.setParent(parent);
        if (resetLocalPosition)
            child.localPosition = Vector3.Zero;
        if (resetLocalScale)
            child.localScale = Vector3.One;
        if (resetLocalRotation)
            child.localRotation = Quaternion.Identity;
        if (isFullScreen)
            setFullScreen(child);
    }

    /// <summary>Stretches the node over its parent.</summary>
    public static void setFullScreen(Node obj)
    {
        if (isGiven(obj, "obj"))
            obj.rect.stretch();
    }

    /// <summary>Makes the child the parent's last, so that it is drawn over its siblings.</summary>
    public static void setFront(Node parent, Node child)
    {
        if (!isGiven(parent, "parent") || !isGiven(child, "child"))
            return;

        setParent(parent, child, resetLocalRotation: false);
        child.setAsLastSibling();
    }

    /// <summary>The world point on the canvas's plane that lies under the pointer.</summary>
    public static Vector3 mouseToScreenSpacePosition(Canvas canvas) =>
        isGiven(canvas, "canvas") ? canvas.screenToWorld(Input.pointerPosition) : Vector3.Zero;

    public static Vector2 worldToCanvasPosition(Camera camera, RectLayout canvasRect, Vector3 worldPosition)
    {
        if (!isGiven(camera, "camera") || !isGiven(canvasRect, "canvasRect"))
            return Vector2.Zero;

        var viewport = camera.worldToViewportPoint(worldPosition);
        return (viewport.xy() - canvasRect.pivot) * canvasRect.sizeDelta;
    }

    public static void worldToCanvasPosition(Camera camera, RectLayout canvasRect, Vector3 worldPosition, RectLayout setObject)
    {
        if (isGiven(setObject, "setObject"))
            setObject.anchoredPosition = worldToCanvasPosition(camera, canvasRect, worldPosition);
    }

    public static Vector3 ScreenToCanvasPosition(RectLayout canvasRect, Vector3 screenPosition) =>
        viewportToCanvasPosition(canvasRect, screenPosition / new Vector3(Screen.size, 1));

    public static Vector3 viewportToCanvasPosition(RectLayout canvasRect, Vector3 viewportPosition) =>
        isGiven(canvasRect, "canvasRect")
            ? new Vector3(new Vector2(viewportPosition.X - 0.5f, viewportPosition.Y - 0.5f) * canvasRect.sizeDelta, 0)
            : Vector3.Zero;

    /// <summary>Drains the image's colour: 0 leaves it as it is, 1 is fully grey.</summary>
    public static void setGrayScale(Image image, float value) => image.grayScale = value;

    /// <summary>The size that the string would take in the text, no larger than its rectangle, plus the margin.</summary>
    public static Vector2 getTextPreferredSize(Text text, string str, Vector2 margin) =>
        Vector2.Min(text.measure(str), text.node.rect.sizeDelta) + margin;

    private static bool isGiven(object? argument, string name)
    {
        Console.assert(argument is not null, "{0} is null", name);
        return argument is not null;
    }
}
