namespace Zemora.Engine;

/// <summary>Fades a node with all below it, and can switch off their controls or let the pointer through them.</summary>
public sealed class CanvasGroup : Component, IPenEffect
{
    [Authored] public float alpha { get; set; } = 1;
    [Authored] public bool interactable { get; set; } = true;
    [Authored] public bool blocksPointer { get; set; } = true;

    Pen IPenEffect.apply(in Pen pen) => pen.faded(Math.Clamp(alpha, 0, 1));
}
