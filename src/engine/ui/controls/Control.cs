namespace Zemora.Engine;

/// <summary>Something the player operates. Switched off, it still takes the pointer but does nothing, and looks grey.</summary>
public abstract class Control : Component, IPenEffect
{
    private const float DISABLED_ALPHA = 0.75f;

    [Authored] public bool interactable { get; set; } = true;

    /// <summary>False for a control that must look the same whether it is held, idle or switched off.</summary>
    [Authored] public bool showsState { get; set; } = true;

    /// <summary>Whether the control and every group above it are interactable.</summary>
    public bool isUsable
    {
        get
        {
            for (var above = node; above != null; above = above.parent)
            {
                if (above.getComponent<CanvasGroup>() is { enabled: true, interactable: false })
                    return false;
            }
            return interactable;
        }
    }

    Pen IPenEffect.apply(in Pen pen) =>
        !showsState ? pen : interactable ? lookWhenUsable(pen) : pen.grayed(1).faded(DISABLED_ALPHA);

    private protected virtual Pen lookWhenUsable(in Pen pen) => pen;
}
