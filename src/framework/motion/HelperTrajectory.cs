namespace Tavlib;

/// <summary>The flight of a thrown object without drag. Angles are in degrees above the horizontal.</summary>
public static class HelperTrajectory
{
    private const float GRAVITY = 9.81f;

    /// <summary>The velocity, along the thrower's forward axis, that lands a throw at that angle on the destination.</summary>
    public static Vector3 GetVelocityWithAngleAndTarget(Node thrower, Vector3 destinationPos, float angle)
    {
        var (d, h) = measure(thrower.position, destinationPos);
        float tan = MathF.Tan(float.DegreesToRadians(angle));
        return thrower.forward * MathF.Sqrt(d * d * GRAVITY / 2 * (1 + tan * tan) / (d * tan - h));
    }

    /// <summary>One of the two angles at which a throw of that speed hits the target; NaN when it is out of reach.</summary>
    public static float GetAngle(float initialVelocity, Vector3 initialPosition, Vector3 targetPosition, bool useHighAngle)
    {
        var (d, h) = measure(initialPosition, targetPosition);
        float v2 = initialVelocity * initialVelocity;
        float root = MathF.Sqrt(v2 * v2 - GRAVITY * (GRAVITY * d * d + 2 * h * v2));
        return float.RadiansToDegrees(MathF.Atan2(useHighAngle ? v2 + root : v2 - root, GRAVITY * d));
    }

    public static float TimeToReachApex(Vector3 velocity, float angle) => climb(velocity, angle) / GRAVITY;

    public static float TimeToReachTarget(Vector3 velocity, float angle, float startingYHeight, float targetYHeight)
    {
        float vy = climb(velocity, angle);
        return (vy + MathF.Sqrt(vy * vy + 2 * GRAVITY * (startingYHeight - targetYHeight))) / GRAVITY;
    }

    public static float GetMaxRange(Vector3 velocity, float angle, float startYPos, float targetYPos) =>
        velocity.Length() * MathF.Cos(float.DegreesToRadians(angle)) * TimeToReachTarget(velocity, angle, startYPos, targetYPos);

    /// <summary>Points of the flight at even times, from its start to <paramref name="totalTime"/>.</summary>
    public static List<Vector3> GetTrajectoryPath(Vector3 velocity, Vector3 startPos, int numOfPoints, float totalTime) =>
    [
        .. Enumerable.Range(0, numOfPoints)
            .Select(i => totalTime * i / Math.Max(numOfPoints - 1, 1))
            .Select(t => startPos + velocity * t - Vector3.UnitY * (GRAVITY * t * t / 2)),
    ];

    private static float climb(Vector3 velocity, float angle) => velocity.Length() * MathF.Sin(float.DegreesToRadians(angle));

    private static (float distance, float height) measure(Vector3 from, Vector3 to) =>
        (MathF.Sqrt(MathHelper.VectorSqrMagnitude(from, to)), to.Y - from.Y);
}
