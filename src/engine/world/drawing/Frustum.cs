/*
 * Tests boxes against six planes taken from a camera matrix: set must run for each new view before
 * touches is asked.
 */
namespace Zemora.Engine;

/// <summary>The space that a camera sees.</summary>
internal sealed class Frustum
{
    private readonly Vector4[] m_planes = new Vector4[6];

    public void set(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        (m_planes[0], m_planes[1]) = (columns.W + columns.X, columns.W - columns.X);
        (m_planes[2], m_planes[3]) = (columns.W + columns.Y, columns.W - columns.Y);
        (m_planes[4], m_planes[5]) = (columns.W + columns.Z, columns.W - columns.Z);
    }

    /// <summary>False only when the box is certainly out of view.</summary>
    public bool touches(in Bounds box)
    {
        var (center, half) = (new Vector4(box.center, 1), new Vector4(box.size / 2, 0));
        foreach (var plane in m_planes)
        {
            // This sum is the plane's largest value at any corner, so a negative one puts the
            // whole box outside; only the sign counts, so planes need no normalising.
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), half) < 0)
                return false;
        }

        return true;
    }
}
