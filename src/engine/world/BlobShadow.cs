namespace Zemora.Engine;

/// <summary>A soft oval of shade on the terrain below its object. It turns and scales with the object.</summary>
public sealed class BlobShadow : WorldDrawable
{
    private const float FULL_REACH = 50;

    /// <summary>Width and length.</summary>
    [Authored] public Vector2 size { get; set; } = new(2);

    [Authored] public float strength { get; set; } = 0.26f;

    /// <summary>
    /// How far down the shadow reaches. It is fainter the shorter this is, so running it up from 0 fades it in.
    /// </summary>
    [Authored] public float farClip { get; set; } = FULL_REACH;

    public override void draw(DrawList list)
    {
        float faded = strength * MathEx.clamp01(farClip / FULL_REACH);
        var spot = new ShadowSpot(Vector3.Zero, Vector3.UnitX * size.X / 2, Vector3.UnitZ * size.Y / 2, faded);
        list.addShadow(spot.transformed(node.worldMatrix), farClip);
    }
}
