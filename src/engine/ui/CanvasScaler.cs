namespace Zemora.Engine;

/// <summary>Makes a child of a canvas cover the screen, with what is under it laid out at another resolution.</summary>
public sealed class CanvasScaler : Component
{
    [Authored] public Vector2 referenceResolution { get; set; } = Screen.size;

    /// <summary>Which side of the reference is kept where the shapes differ: from 0, the width, to 1, the height.</summary>
    [Authored] public float match { get; set; }

    protected override void onLateFrame()
    {
        var ratio = Screen.size / referenceResolution;
        float scale = MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match);
        node.rect.size = Screen.size / scale;
        node.localScale = new Vector3(scale);
    }
}
