namespace Zemora.Engine;

/// <summary>Colours part of a surface, cutting faces along the edge of the paint so that it is clean, not jagged.</summary>
internal static class Painter
{
    private const int HALVINGS = 3;

    /// <summary>
    /// Applies <paramref name="paint"/> wherever <paramref name="distance"/> is negative. A face for which it answers null
    /// is cut away.
    /// </summary>
    public static List<Face> coat(List<Face> faces, Func<Vector3, float> distance, Func<Face, Face?> paint)
    {
        List<Face> result = new(faces.Count + faces.Count / 8);
        foreach (var face in faces)
        {
            var (a, b, c) = (corner(face.a), corner(face.b), corner(face.c));
            if (a.isInside == b.isInside && b.isInside == c.isInside)
            {
                add(face, a.isInside);
                continue;
            }

            while (b.isInside != c.isInside)
                (a, b, c) = (b, c, a);

            var (ab, ac) = (crossing(a, b), crossing(a, c));
            add(face with { a = a.point, b = ab, c = ac }, a.isInside);
            add(face with { a = ab, b = b.point, c = c.point }, b.isInside);
            add(face with { a = ab, b = c.point, c = ac }, b.isInside);
        }

        return result;

        Corner corner(Vector3 point) => new(point, distance(point));

        // Always sought from the inside, so that the two faces of an edge get the very same point and no crack opens.
        Vector3 crossing(Corner first, Corner second)
        {
            var (inner, outer) = first.isInside ? (first, second) : (second, first);
            for (var i = 0; i < HALVINGS; i++)
            {
                var middle = corner((inner.point + outer.point) / 2);
                (inner, outer) = middle.isInside ? (middle, outer) : (inner, middle);
            }

            return Vector3.Lerp(inner.point, outer.point, inner.distance / (inner.distance - outer.distance));
        }

        void add(Face face, bool isInside)
        {
            if (face.hasArea && (isInside ? paint(face) : face) is { } kept)
                result.Add(kept);
        }
    }

    public static List<Face> coat(List<Face> faces, Func<Vector3, float> distance, Color color) =>
        coat(faces, distance, face => face with { color = color });

    /// <summary>Splits every face in four.</summary>
    public static List<Face> subdivide(List<Face> faces)
    {
        List<Face> result = new(faces.Count * 4);
        foreach (var face in faces)
        {
            var (ab, bc, ca) = ((face.a + face.b) / 2, (face.b + face.c) / 2, (face.c + face.a) / 2);
            result.AddRange(
                face with { b = ab, c = ca }, face with { a = ab, c = bc }, face with { a = ca, b = bc },
                face with { a = ab, b = bc, c = ca });
        }

        return result;
    }

    private readonly record struct Corner(Vector3 point, float distance)
    {
        public bool isInside => distance < 0;
    }
}
