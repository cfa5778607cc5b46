namespace Zemora.Engine;

/// <summary>Tells the parent's layout how to treat this child.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>Leaves the child where its anchors put it, as for a background or a badge.</summary>
    [Authored] public bool ignore { get; set; }

    /// <summary>Above 0, the child's share of the room that its fixed siblings leave in a row or column.</summary>
    [Authored] public float flex { get; set; }

    /// <summary>For a text in a row: it is as wide as its words, but no wider than the room that its siblings leave.</summary>
    [Authored] public bool shrink { get; set; }
}
