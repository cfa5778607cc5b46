namespace Zemora.Engine;

/// <summary>
/// The ground as heights over a grid, two triangles a cell. The grid's lines need not be evenly spaced, so a land can be fine
/// where it is played and coarse towards the horizon.
/// </summary>
public sealed class HeightField
{
    private readonly float[] m_xs;
    private readonly float[] m_zs;
    private readonly float[,] m_heights;

    internal HeightField(float[] xs, float[] zs, Rect core, Func<Vector2, float> height)
    {
        this.core = core;
        (m_xs, m_zs, m_heights) = (xs, zs, new float[xs.Length, zs.Length]);
        for (int i = 0; i < xs.Length; i++)
        {
            for (int j = 0; j < zs.Length; j++)
                m_heights[i, j] = height(new Vector2(xs[i], zs[j]));
        }
    }

    /// <summary>The fine part of the grid, in x and z.</summary>
    public Rect core { get; }

    public bool covers(float x, float z) => x >= m_xs[0] && x <= m_xs[^1] && z >= m_zs[0] && z <= m_zs[^1];

    public float heightAt(float x, float z) => sample(x, z, out _);

    /// <summary>The height and the normal of the very triangle that is drawn at a place.</summary>
    public float sample(float x, float z, out Vector3 normal)
    {
        var (i, j) = (cell(m_xs, x), cell(m_zs, z));
        var (u, v) = ((x - m_xs[i]) / (m_xs[i + 1] - m_xs[i]), (z - m_zs[j]) / (m_zs[j + 1] - m_zs[j]));
        var face = faceOf(i, j, isRising(i, j) ? u > v : u + v > 1);
        normal = face.normal;
        return face.a.Y - (normal.X * (x - face.a.X) + normal.Z * (z - face.a.Z)) / normal.Y;
    }

    /// <summary>Appends the triangles of every cell that lies under a box.</summary>
    internal void collect(in Bounds box, List<Face> faces)
    {
        var (left, right, far) = (cell(m_xs, box.min.X), cell(m_xs, box.max.X), cell(m_zs, box.max.Z));
        for (var j = cell(m_zs, box.min.Z); j <= far; j++)
        {
            for (var i = left; i <= right; i++)
            {
                faces.Add(faceOf(i, j, false));
                faces.Add(faceOf(i, j, true));
            }
        }
    }

    internal List<Face> toFaces()
    {
        List<Face> faces = [];
        collect(new Bounds(new Vector3(m_xs[0], 0, m_zs[0]), new Vector3(m_xs[^1], 0, m_zs[^1])), faces);
        return faces;
    }

    // Diagonals go either way at random, which breaks up the look of a grid.
    private static bool isRising(int i, int j) => Noise.hash(i, 0, j, 0) < 0.5f;

    private static int cell(float[] lines, float place)
    {
        var index = lines.AsSpan().BinarySearch(place);
        return Math.Clamp(index >= 0 ? index : ~index - 1, 0, lines.Length - 2);
    }

    private Face faceOf(int i, int j, bool isRight) => (isRising(i, j), isRight) switch
    {
        (true, false) => new Face(point(i, j), point(i, j + 1), point(i + 1, j + 1)),
        (true, true) => new Face(point(i, j), point(i + 1, j + 1), point(i + 1, j)),
        (false, false) => new Face(point(i, j), point(i, j + 1), point(i + 1, j)),
        (false, true) => new Face(point(i + 1, j), point(i, j + 1), point(i + 1, j + 1)),
    };

    private Vector3 point(int i, int j) => new(m_xs[i], m_heights[i, j], m_zs[j]);
}
