namespace Tavlib;

/// <summary>Float comparison, curves, and geometry on the ground plane (x and z).</summary>
public static class MathHelper
{
    public const float PI = MathF.PI;
    public const float HalfPI = PI / 2;

    private const float TOLERANCE = 0.000001f;

    public static bool isEqual(float a, float b) => MathF.Abs(b - a) <= TOLERANCE;

    public static bool equal(float a, float b) => isEqual(a, b);

    public static bool isZero(float v) => isEqual(v, 0);

    public static bool zero(float a) => isZero(a);

    public static Vector3 bezierCurve(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        Vector3.Lerp(Vector3.Lerp(p0, p1, t), Vector3.Lerp(p1, p2, t), t);

    /// <summary>The squared distance on the ground plane.</summary>
    public static float VectorSqrMagnitude(Vector3 a, Vector3 b) => VectorSqrMagnitude(a - b);

    public static float VectorSqrMagnitude(Vector3 a) => a.X * a.X + a.Z * a.Z;

    public static bool isIn(Vector3 position, Vector3 center, float radius) =>
        Vector3.DistanceSquared(position, center) <= radius * radius;

    public static float absSub(float x1, float z1, float x2, float z2) => MathF.Abs(x2 - x1) + MathF.Abs(z2 - z1);

    /// <summary>The turn about z that points the right direction along <paramref name="targetDir"/>.</summary>
    public static Quaternion getTargetRotation(Vector2 targetDir) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(targetDir.Y, targetDir.X));

    public static Vector2 radianToVector2(float radian) => new(MathF.Cos(radian), MathF.Sin(radian));

    public static Vector2 degreeToVector2(float degree) => radianToVector2(float.DegreesToRadians(degree));

    /// <summary>
    /// Whether two segments cross on the ground plane, and how far along the first. Touching at an end does not count, nor
    /// does lying parallel.
    /// </summary>
    public static bool LineIntersection(
        Vector3 a1, Vector3 a2, Vector3 b1, Vector3 b2, out float dist, out Vector3 intersectPoint)
    {
        (dist, intersectPoint) = (0, default);
        Vector3 a = a2 - a1, b = b2 - b1, gap = a1 - b1;
        float d = cross(a, b);
        if (d == 0 || cross(a, gap) / d is not (> 0 and < 1))
            return false;

        float t = cross(b, gap) / d;
        if (t is not (> 0 and < 1))
            return false;

        (dist, intersectPoint) = (t * a.Length(), a1 + t * a);
        return true;
    }

    private static float cross(Vector3 a, Vector3 b) => a.X * b.Z - a.Z * b.X;
}
