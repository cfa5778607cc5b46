using System.Runtime.InteropServices;

namespace Zemora.Engine;

/// <summary>
/// One picture of the world, culled and put in order for a host to draw: the opaque meshes from near to far, the sky, the
/// shadows, then all that is translucent from far to near. It is filled again and again without allocating.
/// </summary>
public sealed class DrawList
{
    /// <summary>How far above or below a shadow's centre the ground may be when it is tested against the view.</summary>
    private const float SHADOW_SLOPE_ALLOWANCE = 1.5f;

    private readonly Frustum m_frustum = new();
    private readonly List<Face> m_groundFaces = [];
    private readonly List<(float distance, int sequence)> m_opaqueOrder = [];
    private Vector3 m_forward;

    public Viewpoint viewpoint { get; private set; }
    public Lighting lighting { get; private set; }
    public Sky? sky { get; set; }

    /// <summary>What the picture is cleared to; null keeps what is there.</summary>
    public Color? background { get; set; }

    public List<MeshDraw> opaque { get; } = [];
    public List<SpriteVertex> shadowVertices { get; } = [];
    public List<BlendedDraw> blended { get; } = [];
    public List<SpriteVertex> quadVertices { get; } = [];

    /// <summary>Whether the scene's terrain is there for shadows to fall on.</summary>
    internal bool hasTerrain { get; set; }

    public void begin(Viewpoint from, Lighting light)
    {
        (viewpoint, lighting, m_forward) = (from, light, from.forward);
        (sky, background, hasTerrain) = (null, Color.clear, false);
        m_frustum.set(from.viewProjection);
        opaque.Clear();
        m_opaqueOrder.Clear();
        shadowVertices.Clear();
        blended.Clear();
        quadVertices.Clear();
    }

    public void end()
    {
        // Near to far, so that the depth test turns away most of what is hidden before it is shaded: a software renderer pays
        // for every pixel. Equals keep the order they came in, so that the picture does not flicker between frames.
        CollectionsMarshal.AsSpan(m_opaqueOrder).Sort(CollectionsMarshal.AsSpan(opaque));
        blended.Sort(static (a, b) => a.distance != b.distance ? b.distance.CompareTo(a.distance) : a.sequence - b.sequence);
    }

    public bool sees(in Bounds box) => m_frustum.touches(box);

    public float distanceTo(Vector3 point) => Vector3.Dot(point - viewpoint.position, m_forward);

    /// <param name="isBehindAll">Water: too wide for one distance to order it, and everything else happens above it.</param>
    public void addMesh(in MeshDraw draw, bool isBehindAll = false)
    {
        var box = draw.mesh.bounds.transformed(draw.matrix);
        if (draw.tint.a <= 0 || !sees(box))
            return;

        if (draw.mesh.isTranslucent || draw.tint.a < 1)
            blended.Add(
                new BlendedDraw(isBehindAll ? float.MaxValue : distanceTo(box.center), blended.Count, draw, default, 0, 0));
        else
        {
            m_opaqueOrder.Add((distanceTo(box.center), opaque.Count));
            opaque.Add(draw);
        }
    }

    /// <summary>Begins a run of quads, which are drawn together and in the order added.</summary>
    public void beginQuads(QuadStyle style, float distance) =>
        blended.Add(new BlendedDraw(distance, blended.Count, null, style, quadVertices.Count, 0));

    /// <summary>Adds to the run that was begun last. The two axes reach from the centre to the edges.</summary>
    public void addQuad(Vector3 center, Vector3 right, Vector3 up, Color color)
    {
        var topRight = new SpriteVertex(center + right + up, new(1, 0), color);
        var bottomLeft = new SpriteVertex(center - right - up, new(0, 1), color);
        quadVertices.AddRange(
            new SpriteVertex(center - right + up, new(0, 0), color), topRight, bottomLeft,
            bottomLeft, topRight, new SpriteVertex(center + right - up, new(1, 1), color));
        blended[^1] = blended[^1] with { count = quadVertices.Count - blended[^1].first };
    }

    /// <summary>
    /// Lays a shadow on the scene's terrain. It fades out as its centre rises to <paramref name="reach"/> above the ground.
    /// </summary>
    public void addShadow(ShadowSpot spot, float reach = float.PositiveInfinity)
    {
        if (hasTerrain && reach > 0
            && Terrain.castDown(spot.center with { Y = float.MaxValue }, float.PositiveInfinity, ~0, out var hit))
        {
            float strength = spot.strength * MathEx.clamp01(1 - (spot.center.Y - hit.point.Y) / reach);
            addShadow(spot with { center = hit.point, strength = strength }, hit.terrain.heights, hit.terrain.node.position);
        }
    }

    /// <summary>Lays a shadow on the very triangles of a ground, so that it neither floats nor cuts into a slope.</summary>
    public void addShadow(ShadowSpot spot, HeightField ground, Vector3 groundPosition)
    {
        var box = spot.bounds;
        var rise = Vector3.UnitY * (box.size.X * SHADOW_SLOPE_ALLOWANCE);
        var fromSpot = new Matrix3x2(spot.right.X, spot.right.Z, spot.forward.X, spot.forward.Z, spot.center.X, spot.center.Z);
        if (spot.strength <= 0 || !sees(new Bounds(box.min - rise, box.max + rise)))
            return;
        if (!Matrix3x2.Invert(fromSpot, out var toSpot))
            return;

        m_groundFaces.Clear();
        ground.collect(new Bounds(box.min - groundPosition, box.max - groundPosition), m_groundFaces);
        var color = Lighting.shade.withAlpha(spot.strength);
        foreach (var face in m_groundFaces)
            shadowVertices.AddRange(
                corner(face.a + groundPosition), corner(face.b + groundPosition), corner(face.c + groundPosition));

        SpriteVertex corner(Vector3 point) => new(point, Vector2.Transform(new Vector2(point.X, point.Z), toSpot), color);
    }
}
