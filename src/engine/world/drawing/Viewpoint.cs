namespace Zemora.Engine;

/// <summary>Where a picture is taken from, and through what lens.</summary>
/// <param name="halfHeight">Half the height seen: at any distance when orthographic, else at a distance of 1.</param>
public readonly record struct Viewpoint(
    Vector3 position, Quaternion rotation, float halfHeight, bool isOrthographic, float aspect, float near, float far)
{
    public Vector3 right => rotation.rotate(Vector3.UnitX);
    public Vector3 up => rotation.rotate(Vector3.UnitY);
    public Vector3 forward => rotation.rotate(Vector3.UnitZ);

    /// <summary>From the world to clip space, in which depth runs from -1 to 1.</summary>
    public Matrix4x4 viewProjection
    {
        get
        {
            var lens = new Matrix4x4 { M11 = 1 / (halfHeight * aspect), M22 = 1 / halfHeight };
            if (isOrthographic)
                (lens.M33, lens.M43, lens.M44) = (2 / (far - near), (far + near) / (near - far), 1);
            else
                (lens.M33, lens.M43, lens.M34) = ((far + near) / (far - near), 2 * far * near / (near - far), 1);
            return Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation)) * lens;
        }
    }

    /// <summary>The <see cref="halfHeight"/> of a vertical field of view in degrees.</summary>
    public static float slopeOf(float fieldOfView) => MathF.Tan(fieldOfView / 2 * MathEx.DEG_TO_RAD);

    public Vector3 toViewport(Vector3 world)
    {
        var local = Quaternion.Conjugate(rotation).rotate(world - position);
        var seen = sizeAt(local.Z);
        return new Vector3(seen.Y == 0 ? Vector2.Zero : local.AsVector2() / seen + new Vector2(0.5f), local.Z);
    }

    public Vector3 toWorld(Vector3 viewport) =>
        position + rotation.rotate(new Vector3((viewport.AsVector2() - new Vector2(0.5f)) * sizeAt(viewport.Z), viewport.Z));

    private Vector2 sizeAt(float distance) => new Vector2(aspect, 1) * (2 * halfHeight * (isOrthographic ? 1 : distance));
}
