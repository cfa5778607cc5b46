namespace Zemora.Engine;

/// <summary>An upright rectangle, given by its corner with the least x and y.</summary>
public record struct Rect(float x, float y, float width, float height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public readonly Vector2 min => new(x, y);
    public readonly Vector2 max => min + size;
    public readonly Vector2 size => new(width, height);
    public readonly Vector2 center => min + size / 2;

    public readonly bool contains(Vector2 point) => point.X >= x && point.X < x + width && point.Y >= y && point.Y < y + height;

}
