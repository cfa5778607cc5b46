namespace Zemora.Engine;

/// <summary>Where a downward ray met the ground.</summary>
public readonly record struct TerrainHit(Vector3 point, Vector3 normal, Terrain terrain);

/// <summary>
/// Draws a land, and makes its ground solid for rays and shadows. Its object may be moved but not turned or scaled.
/// </summary>
public sealed class Terrain : MeshRenderer
{
    public HeightField heights => geometry.ground ?? throw new InvalidDataException("the model has no ground");

    /// <summary>The highest ground on the layers of a mask that lies below a point, and no further than a distance.</summary>
    public static bool castDown(Vector3 origin, float maxDistance, int layerMask, out TerrainHit hit)
    {
        hit = default;
        foreach (var terrain in World.terrains)
        {
            var offset = terrain.node.position;
            var (x, z) = (origin.X - offset.X, origin.Z - offset.Z);
            if (!World.isInMask(terrain.node.layer, layerMask) || !terrain.heights.covers(x, z))
                continue;

            float y = terrain.heights.sample(x, z, out var normal) + offset.Y;
            if (y <= origin.Y && origin.Y - y <= maxDistance && (hit.terrain == null || y > hit.point.Y))
                hit = new TerrainHit(origin with { Y = y }, normal, terrain);
        }
        return hit.terrain != null;
    }

    protected internal override void onAuthored() => _ = heights;

    protected override void onEnabled()
    {
        base.onEnabled();
        World.terrains.Add(this);
    }

    protected override void onDisabled()
    {
        base.onDisabled();
        World.terrains.Remove(this);
    }
}
