namespace Zemora.Engine;

/// <summary>An unlit picture standing in the world, centred on its object.</summary>
public sealed class WorldSprite : WorldDrawable
{
    /// <summary>How much nearer each step of order counts; far less than any real gap between two things.</summary>
    private const float ORDER_STEP = 0.05f;

    [Authored] public Sprite? sprite { get; set; }
    [Authored] public Color color { get; set; } = Color.white;

    /// <summary>In the object's own units.</summary>
    [Authored] public Vector2 size { get; set; } = Vector2.One;

    /// <summary>Off, it lies in its object's x-y plane.</summary>
    [Authored] public bool facesCamera { get; set; } = true;

    /// <summary>Shown even where the land is in front of it.</summary>
    [Authored] public bool isOnTop { get; set; }

    [Authored] public bool isAdditive { get; set; }

    /// <summary>Of two sprites in one place, the one of the greater order is in front.</summary>
    [Authored] public int order { get; set; }

    public override void draw(DrawList list)
    {
        if (sprite == null)
            return;

        var right = Vector3.TransformNormal(Vector3.UnitX * size.X / 2, node.worldMatrix);
        var up = Vector3.TransformNormal(Vector3.UnitY * size.Y / 2, node.worldMatrix);
        if (facesCamera)
            (right, up) = (list.viewpoint.right * right.Length(), list.viewpoint.up * up.Length());
        list.beginQuads(new QuadStyle(sprite, isAdditive, isOnTop), list.distanceTo(node.position) - order * ORDER_STEP);
        list.addQuad(node.position, right, up, color);
    }
}
