namespace Zemora.Engine;

/// <summary>Cuts its descendants to the node's rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : Component
{
    [Authored] public float cornerRadius { get; set; }
}
