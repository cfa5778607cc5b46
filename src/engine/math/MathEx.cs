namespace Zemora.Engine;

/// <summary>The arithmetic of motion that .NET does not have. Blends clamp their fraction to 0..1.</summary>
public static class MathEx
{
    public const float DEG_TO_RAD = MathF.PI / 180;
    public const float RAD_TO_DEG = 180 / MathF.PI;

    public static float clamp01(float value) => Math.Clamp(value, 0, 1);
    public static float lerp(float a, float b, float t) => float.Lerp(a, b, clamp01(t));
    public static Vector2 lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, clamp01(t));
    public static Vector3 lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, clamp01(t));
    public static float inverseLerp(float a, float b, float value) => a == b ? 0 : clamp01((value - a) / (b - a));

    /// <summary>The value wrapped into [0, length).</summary>
    public static float repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    public static float moveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(maxStep, target - current);

    /// <summary>One step of a critically damped spring that reaches its target in about <paramref name="smoothTime"/>.</summary>
    public static Vector3 smoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        float stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        float decay = MathF.Exp(-stiffness * deltaTime);
        var offset = current - target;
        var drift = (velocity + stiffness * offset) * deltaTime;
        velocity = (velocity - stiffness * drift) * decay;
        return target + (offset + drift) * decay;
    }

    /// <summary>Degrees between two directions; 0 when either has no length.</summary>
    public static float angle(Vector3 a, Vector3 b) => MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * RAD_TO_DEG;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 normalized(this Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;

    public static Vector2 xy(this Vector3 v) => new(v.X, v.Y);
    public static Vector3 withZ(this Vector2 v, float z = 0) => new(v, z);
}
