namespace Zemora.Engine;

/// <summary>Plays the player's hand in the headless host. Each action goes through the input queue and takes a frame.</summary>
public sealed class ScriptedPointer(HeadlessHost host)
{
    private const int DRAG_FRAMES = 8;

    // The middle first; then near the edges, for a card that shows only a strip from under its neighbours.
    private static readonly Vector2[] m_aims =
        [new(0.5f, 0.5f), new(0.5f, 0.94f), new(0.1f, 0.5f), new(0.9f, 0.5f), new(0.5f, 0.06f)];

    public Vector2 position { get; private set; }

    /// <summary>The one active UI node with this name, or with a path that ends so ("Footer/Ok").</summary>
    public static Node find(string name)
    {
        var found = findAll(name);
        var matches = found.Count > 1 ? found.FindAll(node => reachablePoint(node) != null) : found;
        return matches is [var only] ? only : throw new InvalidOperationException(found.Count == 0
            ? $"No active object is called '{name}'."
            : $"{matches.Count} of the objects called '{name}' can be reached: {string.Join(", ", found)}.");
    }

    /// <summary>Every active UI node with this name, or with a path that ends so.</summary>
    public static List<Node> findAll(string name) =>
    [
        .. Ui.canvases.SelectMany(canvas => canvas.node.subtree(includeInactive: false))
            .Distinct()
            .Where(node => $"/{node.path}".EndsWith($"/{name}", StringComparison.Ordinal)),
    ];

    /// <summary>The screen point at the middle of a node's rectangle.</summary>
    public static Vector2 centerOf(Node node) => CanvasSpace.localToScreen(node, node.rect.bounds.center);

    /// <summary>Whether a press can reach the node, or something else covers it.</summary>
    public static bool canReach(Node node) => reachablePoint(node) != null;

    /// <summary>A screen point where a press reaches the node; null when there is none.</summary>
    public static Vector2? reachablePoint(Node node)
    {
        var target = PointerRouter.pressTargetOf(node);
        foreach (var aim in m_aims)
        {
            var point = CanvasSpace.localToScreen(node, node.rect.bounds.min + node.rect.size * aim);
            if (new Rect(Vector2.Zero, Screen.size).contains(point)
                && Ui.hitTest(point) is { } hit
                && (hit.isWithin(node) || (target != null && PointerRouter.pressTargetOf(hit) == target)))
            {
                return point;
            }
        }
        return null;
    }

    public void press(Vector2 point) => send(eInput.PointerDown, point);
    public void press(Node node) => press(aimAt(node));
    public void moveTo(Vector2 point) => send(eInput.PointerMove, point);
    public void release() => send(eInput.PointerUp, position);

    /// <summary>Takes the pointer away as losing the focus does.</summary>
    public void cancel() => send(eInput.PointerCancel, position);

    public void click(Vector2 point)
    {
        press(point);
        release();
    }

    /// <summary>Clicks a node as a player would, scrolling to it if need be; fails when something else covers it.</summary>
    public void click(Node node) => click(aimAt(node));

    public void click(Component component) => click(component.node);
    public void click(string name) => click(find(name));

    public void drag(Vector2 from, Vector2 to)
    {
        press(from);
        for (int i = 1; i <= DRAG_FRAMES; i++)
            moveTo(Vector2.Lerp(from, to, (float)i / DRAG_FRAMES));
        release();
    }

    /// <param name="notches">Positive away from the player, which scrolls a list towards its top.</param>
    public void wheel(Vector2 point, float notches) => send(new InputEvent(eInput.Wheel, position = point, wheel: notches));

    public void back() => send(new InputEvent(eInput.Back));

    /// <summary>Types into the text field that is being edited, and presses Enter.</summary>
    public void type(string text)
    {
        Input.enqueue(new InputEvent(eInput.Text, text: text));
        send(new InputEvent(eInput.Enter));
    }

    private static Vector2 aimAt(Node node)
    {
        if (!node.activeInHierarchy)
            throw new InvalidOperationException($"'{node}' cannot be pressed: it is not shown.");

        Ui.layOutAll();
        if (!canReach(node) && node.getComponentInParent<ScrollArea>() is { } area && node.isWithin(area.content))
            area.reveal(node);
        return reachablePoint(node) ?? throw new InvalidOperationException(
            $"'{node}' cannot be pressed: at {centerOf(node)} the pointer hits {Ui.hitTest(centerOf(node))?.path ?? "nothing"}.");
    }

    private void send(eInput kind, Vector2 point) => send(new InputEvent(kind, position = point));

    private void send(InputEvent input)
    {
        Input.enqueue(input);
        host.step();
    }
}
