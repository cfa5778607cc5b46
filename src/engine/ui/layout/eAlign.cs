namespace Zemora.Engine;

/// <summary>Where text or laid-out children sit in a rectangle that has room to spare.</summary>
public enum eAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

internal static class AlignExtensions
{
    /// <summary>The share of the spare room that goes to the left of the content and above it.</summary>
    public static Vector2 shares(this eAlign align) => new Vector2((int)align % 3, (int)align / 3) / 2;
}
