/*
 * Blends a source node into the shape of a destination node over time, in a coroutine that runs on
 * this component. start replaces a morph in progress, whose callback then never gets true. Only
 * the source is changed; the destination is just read.
 */
namespace Tavlib;

/// <summary>Morphs one node's position, scale, rotation and size into another's.</summary>
public class UITransformObject : UIPanel
{
    private readonly record struct Shape(Vector3 position, Vector3 scale, Quaternion rotation, Vector2 size)
    {
        public static Shape of(Node node) => new(node.position, node.localScale, node.localRotation, node.rect.size);

        public Shape towards(Shape other, float t) => new(Vector3.Lerp(position, other.position, t),
            Vector3.Lerp(scale, other.scale, t), Quaternion.Lerp(rotation, other.rotation, t), Vector2.Lerp(size, other.size, t));

        public void applyTo(Node node)
        {
            node.rect.size = size;
            node.position = position;
            node.localScale = scale;
            node.localRotation = rotation;
        }
    }

    private Routine? m_coTransform;

    public static UITransformObject create(Node parent)
    {
        var created = new Node(nameof(UITransformObject)).addComponent<UITransformObject>();
        created.initialize(parent);
        return created;
    }

    public void initialize(Node parent) => UGUIHelper.setParent(parent, node);

    /// <summary>The callback runs every frame, with true on the last.</summary>
    public void start(Node src, Node dest, float transformTime, bool isDoneDestroy, Action<bool>? callback)
    {
        CoroutineHelper.stopCoroutine(this, ref m_coTransform);
        CoroutineHelper.startCoroutine(this, ref m_coTransform, coTransform(src, dest, transformTime, isDoneDestroy, callback));
    }

    protected override void Dispose(bool disposing) => CoroutineHelper.stopCoroutine(this, ref m_coTransform);

    private IEnumerator coTransform(Node src, Node dest, float transformTime, bool isDoneDestroy, Action<bool>? callback)
    {
        // Both shapes are taken once: src is overwritten on each step, and a dest that moves later
        // is not followed.
        var (from, to) = (Shape.of(src), Shape.of(dest));
        float elapsed = 0;
        // With a time of 1 and steps of 0.25, t is 0, 0.25, 0.5 and 0.75; the line after the loop
        // sets the exact end. A time of 0 skips the loop and so the division.
        while (elapsed < transformTime)
        {
            from.towards(to, elapsed / transformTime).applyTo(src);
            elapsed += Clock.smoothDeltaTime;
            callback?.Invoke(false);
            yield return null;
        }

        to.applyTo(src);
        callback?.Invoke(true);
        // Destroys this component's own node, not src.
        if (isDoneDestroy)
            node.destroy();
    }
}
