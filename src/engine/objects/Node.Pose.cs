/*
 * Keeps an object's pose relative to its parent and derives the world pose from it on demand. A
 * change to the local pose marks the object and its descendants stale, and the next read of
 * worldMatrix rebuilds the matrices it needs, parents first. World position comes from that cached
 * matrix, while world rotation and scale are multiplied up the parent chain at each read. The
 * world setters convert their value to local terms and go through the local setters, so the
 * marking happens there.
 */
namespace Zemora.Engine;

public sealed partial class Node
{
    private Vector3 m_localPosition;
    private Quaternion m_localRotation = Quaternion.Identity;
    private Vector3 m_localScale = Vector3.One;
    /// <summary>
    /// Valid only while m_isPoseStale is false; read it through worldMatrix.
    /// </summary>
    private Matrix4x4 m_worldMatrix;
    private bool m_isPoseStale = true;
    private RectLayout? m_rect;

    public Vector3 localPosition
    {
        get => m_localPosition;
        set
        {
            place(value);
            // The rectangle is told even when the position did not change.
            m_rect?.followNode();
        }
    }

    public Quaternion localRotation
    {
        get => m_localRotation;
        set
        {
            m_localRotation = value;
            invalidatePose();
        }
    }

    public Vector3 localScale
    {
        get => m_localScale;
        set
        {
            m_localScale = value;
            invalidatePose();
        }
    }

    public Vector3 localEuler
    {
        // Angles are worked out from the quaternion, not stored, so a y of -90 reads back as about
        // 270.
        get => Rotation.toEuler(localRotation);
        set => localRotation = Rotation.euler(value);
    }

    public Vector3 position
    {
        get => worldMatrix.Translation;
        set
        {
            // Under a parent at x 10 with scale 2, a world x of 14 becomes a local 2. A parent
            // whose matrix has no inverse, as with a zero scale, leaves the position as it was.
            if (parent == null)
                localPosition = value;
            else if (Matrix4x4.Invert(parent.worldMatrix, out var toParent))
                localPosition = Vector3.Transform(value, toParent);
        }
    }

    public Quaternion rotation
    {
        // Quaternion products apply the right factor first, the matrix products below the left
        // one, hence the opposite orders.
        get => parent == null ? localRotation : parent.rotation * localRotation;
        set => localRotation = Quaternion.Normalize(parent == null ? value : Quaternion.Inverse(parent.rotation) * value);
    }

    public Vector3 euler
    {
        get => Rotation.toEuler(rotation);
        set => rotation = Rotation.euler(value);
    }

    /// <summary>The product of the scales down to this object. Setting it under a parent of no size changes nothing.</summary>
    public Vector3 worldScale
    {
        get => parent == null ? localScale : parent.worldScale * localScale;
        set
        {
            var above = parent?.worldScale ?? Vector3.One;
            // One zero axis is enough to refuse the whole value, since the division needs all
            // three.
            if (above is { X: not 0, Y: not 0, Z: not 0 })
                localScale = value / above;
        }
    }

    public Vector3 forward
    {
        get => rotation.rotate(Vector3.UnitZ);
        set => rotation = Rotation.look(value);
    }

    public Vector3 right => rotation.rotate(Vector3.UnitX);
    public Vector3 up => rotation.rotate(Vector3.UnitY);

    public Matrix4x4 localMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(m_localScale);
            if (!m_localRotation.IsIdentity)
                matrix *= Matrix4x4.CreateFromQuaternion(m_localRotation);
            // Set last, so that neither scale nor rotation acts on the position.
            matrix.Translation = m_localPosition;
            return matrix;
        }
    }

    public ref readonly Matrix4x4 worldMatrix
    {
        get
        {
            // Reading the parent's matrix freshens it first, which keeps the rule that
            // invalidatePose relies on.
            if (m_isPoseStale)
                m_worldMatrix = parent == null ? localMatrix : localMatrix * parent.worldMatrix;
            m_isPoseStale = false;
            return ref m_worldMatrix;
        }
    }

    /// <summary>The object's rectangle in the interface; the first use gives it one, of no size.</summary>
    public RectLayout rect => m_rect ??= new RectLayout(this);

    public bool hasRect => m_rect != null;

    public Vector3 transformPoint(Vector3 local) => Vector3.Transform(local, worldMatrix);

    /// <summary>
    /// Gives zero when the world matrix has no inverse.
    /// </summary>
    public Vector3 inverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(worldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    /// <summary>
    /// Moves the object without telling its rectangle, unlike the localPosition setter.
    /// </summary>
    internal void place(Vector3 local)
    {
        if (m_localPosition == local)
            return;
        m_localPosition = local;
        invalidatePose();
    }

    private void invalidatePose()
    {
        // A stale object never has a fresh child, so the walk can end here.
        if (m_isPoseStale)
            return;
        m_isPoseStale = true;
        foreach (var child in m_children)
            child.invalidatePose();
    }
}
