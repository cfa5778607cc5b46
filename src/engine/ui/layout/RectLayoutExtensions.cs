namespace Zemora.Engine;

internal static class RectLayoutExtensions
{
    private const float TOLERANCE = 0.01f;

    /// <summary>Sets the size unless it differs only by a rounding error, and says whether it did.</summary>
    public static bool resize(this RectLayout rect, Vector2 size)
    {
        var change = size - rect.size;
        if (change.Length() < TOLERANCE)
            return false;
        rect.sizeDelta += change;
        return true;
    }
}
