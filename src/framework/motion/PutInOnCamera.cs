namespace Tavlib;

/// <summary>Keeps a target in a camera's view by turning the camera when the target strays too far from the middle.</summary>
public class PutInOnCamera
{
    [Flags]
    public enum eType
    {
        Width = 1,
        Height = 2,
        All = Width | Height,
    }

    private Camera? m_camera;
    private Node? m_target;
    private eType m_type = eType.Width;
    private float m_horizontalBound;
    private float m_verticalBound;
    private float m_moveAccel;

    /// <summary><paramref name="horizontalFovBound"/> is the share of the view, both ways, that the target may roam.</summary>
    public void initialize(Camera camera, Node target, eType type, float horizontalFovBound, float moveAccel)
    {
        Console.assert(camera is not null, "camera is null");
        Console.assert(target is not null, "target is null");
        (m_camera, m_target, m_type, m_moveAccel) = (camera, target, type, moveAccel);
        m_verticalBound = camera!.fieldOfView / 2 * horizontalFovBound;
        m_horizontalBound = UnityHelper.getHorizontalFov(camera) / 2 * horizontalFovBound;
    }

    public void update()
    {
        if (!m_camera.isAlive() || !m_target.isAlive())
            return;

        var eye = m_camera.node;
        var toTarget = m_target.position - eye.position;
        var turn = Vector3.Zero;
        if (m_type.HasFlag(eType.Width))
            turn.Y = excess(eye.forward, toTarget, Vector3.UnitY, m_horizontalBound);
        if (m_type.HasFlag(eType.Height))
            turn.X = excess(eye.forward, toTarget, Vector3.UnitX, m_verticalBound);

        eye.localEuler += turn * Clock.smoothDeltaTime * m_moveAccel;
    }

    /// <summary>The signed degrees about an axis by which the target lies beyond the bound.</summary>
    private static float excess(Vector3 forward, Vector3 toTarget, Vector3 axis, float bound)
    {
        float sin = Vector3.Dot(Vector3.Cross(forward, toTarget), axis);
        float cos = Vector3.Dot(forward * (Vector3.One - axis), toTarget);
        float angle = float.RadiansToDegrees(MathF.Atan2(sin, cos));
        return MathF.CopySign(Math.Max(Math.Abs(angle) - bound, 0), angle);
    }
}
