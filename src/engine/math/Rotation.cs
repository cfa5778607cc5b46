namespace Zemora.Engine;

/// <summary>Rotations in degrees, in a left-handed space with y up and z forward. Euler angles apply z, then x, then y.</summary>
public static class Rotation
{
    public static Quaternion euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * MathEx.DEG_TO_RAD, x * MathEx.DEG_TO_RAD, z * MathEx.DEG_TO_RAD);

    public static Quaternion euler(Vector3 degrees) => euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Euler angles, each in [0, 360).</summary>
    public static Vector3 toEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float x = MathF.Atan2(-m.M32, MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33));
        bool isVertical = MathF.Abs(m.M32) > 0.999999f;
        float y = isVertical ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
        float z = isVertical ? 0 : MathF.Atan2(m.M12, m.M22);
        return new Vector3(wrap(x), wrap(y), wrap(z));

        static float wrap(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : MathEx.repeat(radians * MathEx.RAD_TO_DEG, 360);
    }

    public static Quaternion angleAxis(float degrees, Vector3 axis) =>
        axis == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis.normalized(), degrees * MathEx.DEG_TO_RAD);

    /// <summary>The rotation that faces along <paramref name="forward"/>; none for a zero vector.</summary>
    public static Quaternion look(Vector3 forward, Vector3? up = null)
    {
        var z = forward.normalized();
        var x = Vector3.Cross(up ?? Vector3.UnitY, z).normalized();
        if (x == Vector3.Zero)
            return fromTo(Vector3.UnitZ, z);

        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>The shortest turn from one direction to another; none when either is zero.</summary>
    public static Quaternion fromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to).normalized();
        if (axis == Vector3.Zero && Vector3.Dot(from, to) < 0)
            axis = Vector3.Cross(from, MathF.Abs(from.normalized().X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        return angleAxis(MathEx.angle(from, to), axis);
    }

    /// <summary>Degrees between two rotations: exactly 0 when they are nearly equal, so that a turn can wait for it.</summary>
    public static float angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b)));
        return dot > 0.999999f ? 0 : 2 * MathF.Acos(dot) * MathEx.RAD_TO_DEG;
    }

    public static Quaternion slerp(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Slerp(a, b, MathEx.clamp01(t)));

    public static Vector3 rotate(this Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);
}
