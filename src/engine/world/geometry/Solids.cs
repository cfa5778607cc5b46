namespace Zemora.Engine;

/// <summary>The uncoloured low-polygon solids that models are made of. Those given a size are centred on the origin.</summary>
internal static class Solids
{
    /// <summary>A box whose edges are cut off by <paramref name="bevel"/>.</summary>
    public static List<Face> box(Vector3 size, float bevel)
    {
        var half = size / 2;
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var (x, y, z) = (half.X - bevel, half.Y - bevel, half.Z - bevel);
        return loft([ring(-half.Y, 0), ring(-y, bevel), ring(y, bevel), ring(half.Y, 0)]);

        Vector3[] ring(float height, float rim) =>
        [
            new(x + rim, height, -z), new(x + rim, height, z), new(x, height, z + rim), new(-x, height, z + rim),
            new(-x - rim, height, z), new(-x - rim, height, -z), new(-x, height, -z - rim), new(x, height, -z - rim),
        ];
    }

    /// <summary>An ellipsoid, swollen towards its box as <paramref name="square"/> goes from 0 to 1.</summary>
    public static List<Face> ball(Vector3 size, int sides, float square)
    {
        var power = 2 + 4 * square;
        return lathe(arc(-90, 90, Math.Max(3, sides * 2 / 3)), sides).ConvertAll(face => face.mapped(swell));

        Vector3 swell(Vector3 point)
        {
            var p = Vector3.Abs(point);
            var length = MathF.Pow(MathF.Pow(p.X, power) + MathF.Pow(p.Y, power) + MathF.Pow(p.Z, power), 1 / power);
            return point / length * size / 2;
        }
    }

    /// <summary>A ball of even triangles: 20, 80 or 320 for a detail of 0, 1 or 2.</summary>
    public static List<Face> blob(Vector3 size, int detail)
    {
        var (radius, height) = (2 / MathF.Sqrt(5), 1 / MathF.Sqrt(5));
        var lower = circle(radius, -height, 5);
        var upper = Array.ConvertAll(
            lower, point => Vector3.Transform(point, Matrix4x4.CreateRotationY(-MathF.PI / 5)) with { Y = height });
        var faces = loft([circle(0, -1, 5), lower, upper, circle(0, 1, 5)]);
        for (int i = 0; i < detail; i++)
            faces = Painter.subdivide(faces).ConvertAll(face => face.mapped(Vector3.Normalize));

        return stretch(faces, size / 2);
    }

    public static List<Face> cylinder(Vector3 size, int sides) => stretch(lathe([new(1, -1), new(1, 1)], sides), size / 2);

    public static List<Face> cone(Vector3 size, int sides) => stretch(lathe([new(1, -1), new(0, 1)], sides), size / 2);

    public static List<Face> dome(Vector3 size, int sides) =>
        stretch(lathe([.. arc(0, 90, Math.Max(2, sides / 3)).Select(p => p with { Y = p.Y * 2 - 1 })], sides), size / 2);

    public static List<Face> capsule(Vector3 size, int sides)
    {
        var cap = MathF.Min(1, MathF.Min(size.X, size.Z) / size.Y);
        var steps = Math.Max(2, sides / 4);
        Vector2[] profile =
        [
            .. arc(-90, 0, steps).Select(p => p with { Y = (p.Y + 1) * cap - 1 }),
            .. arc(0, 90, steps).Select(p => p with { Y = (p.Y - 1) * cap + 1 }),
        ];
        return stretch(lathe(profile, sides), size / 2);
    }

    /// <summary>A ring lying flat, as thick as it is high.</summary>
    public static List<Face> ring(Vector3 size, int sides)
    {
        var radius = size.Y / 2;
        var rings = arc(0, 360, 6).Select(p => circle(size.X / 2 + (p.X - 1) * radius, p.Y * radius, sides));
        return stretch(loft([.. rings], isCapped: false), new Vector3(1, 1, size.Z / size.X));
    }

    /// <summary>A gabled roof whose ridge runs along z.</summary>
    public static List<Face> roof(Vector3 size) => stretch(extrude([new(-1, -1), new(1, -1), new(0, 1)], 2)!, size / 2);

    /// <summary>An upright rectangle with a face on either side.</summary>
    public static List<Face> sheet(Vector3 size) =>
        stretch(loft([[new(-1, -1, 0), new(1, -1, 0)], [new(-1, 1, 0), new(1, 1, 0)]]), size / 2);

    /// <summary>A profile of (radius, height) points turned about the y axis.</summary>
    public static List<Face> lathe(Vector2[] profile, int sides)
    {
        var isUpwards = Polygon.signedArea([profile[0] with { X = 0 }, .. profile, profile[^1] with { X = 0 }]) >= 0;
        return loft([.. (isUpwards ? profile : Enumerable.Reverse(profile)).Select(point => circle(point.X, point.Y, sides))]);
    }

    /// <summary>An outline in the x-y plane, given a depth along z. Null when the outline crosses itself.</summary>
    public static List<Face>? extrude(Vector2[] outline, float depth)
    {
        outline = Polygon.signedArea(outline) < 0 ? [.. Enumerable.Reverse(outline)] : outline;
        if (Polygon.triangulate(outline) is not { } triangles)
            return null;

        var z = depth / 2;
        var faces =
            loft([[.. outline.Select(p => new Vector3(p, z))], [.. outline.Select(p => new Vector3(p, -z))]], isCapped: false);
        foreach (var (a, b, c) in triangles)
            faces.AddRange(new Face(new(a, z), new(b, z), new(c, z)), new Face(new(a, -z), new(c, -z), new(b, -z)));

        return faces.FindAll(face => face.hasArea);
    }

    /// <summary>A tube through (x, y, z, thickness) points.</summary>
    public static List<Face> tube(Vector4[] path, int sides)
    {
        var rings = new Vector3[path.Length][];
        var (heading, turn) = (Vector3.UnitY, Quaternion.Identity);
        for (int i = 0; i < path.Length; i++)
        {
            // Each ring turns as little as it can from the one before, so that the tube does not twist.
            var next = Vector3.Normalize((path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]).AsVector3());
            (heading, turn) = (next, Rotation.fromTo(heading, next) * turn);
            var middle = path[i].AsVector3();
            rings[i] = Array.ConvertAll(circle(MathF.Max(path[i].W, 0) / 2, 0, sides), p => middle + Vector3.Transform(p, turn));
        }

        return loft(rings);
    }

    public static List<Face> stretch(List<Face> faces, Vector3 scale) =>
        faces.ConvertAll(face => face.transformed(Matrix4x4.CreateScale(scale)));

    /// <summary>Skins rings that rise along y and run anticlockwise as seen from above.</summary>
    private static List<Face> loft(Vector3[][] rings, bool isCapped = true)
    {
        List<Face> faces = [];
        var count = rings[0].Length;
        for (int i = 0; i < count; i++)
        {
            var j = (i + 1) % count;
            foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
                faces.AddRange(new Face(lower[i], upper[i], lower[j]), new Face(lower[j], upper[i], upper[j]));

            if (isCapped)
                faces.AddRange(
                    new Face(rings[0][0], rings[0][i], rings[0][j]), new Face(rings[^1][0], rings[^1][j], rings[^1][i]));
        }

        return faces.FindAll(face => face.hasArea);
    }

    // Half a step off the z axis: the circle is then its own mirror image and shows a flat side to the front.
    private static Vector3[] circle(float radius, float height, int sides) =>
    [
        .. Enumerable.Range(0, sides).Select(i => float.SinCosPi((2f * i + 1) / sides))
            .Select(angle => new Vector3(-angle.SinPi * radius, height, angle.CosPi * radius)),
    ];

    private static Vector2[] arc(float fromDegrees, float toDegrees, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1).Select(i => float.SinCosPi((fromDegrees + (toDegrees - fromDegrees) * i / steps) / 180))
            .Select(angle => new Vector2(angle.CosPi, angle.SinPi)),
    ];
}
