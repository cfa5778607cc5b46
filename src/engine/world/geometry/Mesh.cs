using System.Runtime.InteropServices;

namespace Zemora.Engine;

/// <summary>A corner of a mesh. Everything but the position counts only in the triangle that ends with this corner.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct MeshVertex(Vector3 position, Vector3 normal, Vector4 color, float glow, float shimmer);

/// <summary>
/// Flat-shaded triangles, ready to draw and never changed. A triangle owns only its last corner and borrows the other two,
/// which leaves a third of the vertices to transform: most of the cost of a frame on a software renderer.
/// </summary>
public sealed class Mesh
{
    private const int MAX_FACES = 2000;
    // A ground that runs out to the horizon is cut into pieces no wider than this, so that those out of view can be skipped.
    private const float MAX_WIDTH = 60;
    private const int MIN_FACES_TO_CUT = 200;

    private Mesh(ReadOnlySpan<Face> faces, bool isTranslucent)
    {
        this.isTranslucent = isTranslucent;
        List<MeshVertex> corners = new(faces.Length * 2);
        Dictionary<Vector3, ushort> latest = new(faces.Length);
        HashSet<ushort> unowned = [];
        indices = new ushort[faces.Length * 3];
        for (int i = 0; i < faces.Length; i++)
        {
            var face = faces[i];
            for (int turns = 0; turns < 2 && latest.TryGetValue(face.c, out var known) && !unowned.Contains(known); turns++)
                face = face with { a = face.b, b = face.c, c = face.a };

            (indices[i * 3], indices[i * 3 + 1], indices[i * 3 + 2]) = (borrow(face.a), borrow(face.b), own(face));
            isShimmering |= face.finish == eFinish.Shimmer;
            bounds = bounds.including(face.a).including(face.b).including(face.c);
        }

        vertices = [.. corners];

        ushort append(Vector3 position)
        {
            corners.Add(new MeshVertex { position = position });
            return latest[position] = (ushort)(corners.Count - 1);
        }

        ushort borrow(Vector3 position)
        {
            if (!latest.TryGetValue(position, out var index))
                unowned.Add(index = append(position));

            return index;
        }

        ushort own(Face face)
        {
            var index = latest.TryGetValue(face.c, out var known) && unowned.Remove(known) ? known : append(face.c);
            var color = new Vector4(face.color.r, face.color.g, face.color.b, face.color.a);
            corners[index] = new MeshVertex(
                face.c, face.normal, color, face.finish == eFinish.Glow ? 1 : 0, face.finish == eFinish.Shimmer ? 1 : 0);
            return index;
        }
    }

    public MeshVertex[] vertices { get; }
    public ushort[] indices { get; }
    public Bounds bounds { get; } = Bounds.empty;
    public bool isTranslucent { get; }

    /// <summary>Whether some of its faces ripple, and so look different in every frame.</summary>
    public bool isShimmering { get; }

    public int triangleCount => indices.Length / 3;

    /// <summary>Merges faces into as few meshes as still lets a camera skip the parts of a land that it cannot see.</summary>
    public static Mesh[] merge(IReadOnlyCollection<Face> faces)
    {
        List<Mesh> meshes = [];
        split([.. faces.Where(face => face.color.a >= 1 && face.hasArea)], false, meshes);
        split([.. faces.Where(face => face.color.a < 1 && face.hasArea)], true, meshes);
        return [.. meshes];
    }

    private static void split(Face[] faces, bool isTranslucent, List<Mesh> meshes)
    {
        var size = Bounds.around(faces).size;
        if (faces.Length > MAX_FACES || (faces.Length > MIN_FACES_TO_CUT && Math.Max(size.X, size.Z) > MAX_WIDTH))
        {
            var places = Array.ConvertAll(faces, face => size.X > size.Z ? face.center.X : face.center.Z);
            float[] sorted = [.. places];
            Array.Sort(sorted);

            // Faces keep their order, since neighbours in the list share corners.
            var median = sorted[sorted.Length / 2];
            Func<int, bool> isFirst = median > sorted[0] ? i => places[i] < median : i => i < faces.Length / 2;
            split([.. faces.Where((_, i) => isFirst(i))], isTranslucent, meshes);
            split([.. faces.Where((_, i) => !isFirst(i))], isTranslucent, meshes);
        }
        else if (faces.Length > 0)
        {
            meshes.Add(new Mesh(faces, isTranslucent));
        }
    }
}
