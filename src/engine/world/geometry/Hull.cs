namespace Zemora.Engine;

/// <summary>The space behind every face of a closed shape. Nothing in it can be seen, so it need not be drawn.</summary>
internal sealed class Hull(List<Face> faces)
{
    private const float SKIN = 0.002f;

    private readonly Bounds m_bounds = Bounds.around(faces);
    private readonly Plane[] m_planes =
        [.. faces.Where(face => face.hasArea).Select(face => Plane.CreateFromVertices(face.a, face.b, face.c))];

    public bool hides(in Face face) => contains(face.a) && contains(face.b) && contains(face.c);

    private bool contains(Vector3 point)
    {
        if (!m_bounds.contains(point))
            return false;

        foreach (var plane in m_planes)
        {
            if (Plane.DotCoordinate(plane, point) > -SKIN)
                return false;
        }
        return true;
    }
}
