namespace Tavlib;

/// <summary>Moves a node in a straight line at a steady speed, turning it to face the way it goes.</summary>
public class GameObjectMover
{
    private const float ABOUT_TURN_TIME = 1;

    private Routine? m_coMove;
    private Routine? m_coForward;

    /// <summary>Reports false on every frame of the way and true on arrival.</summary>
    public void move(Component owner, Node target, Vector3 destPosition, float moveV, bool isLocal, Action<bool>? callback)
    {
        stop(owner);
        var way = destPosition - target.getPosition(isLocal);
        if (way != Vector3.Zero)
        {
            var worldWay = isLocal && target.parent is { } parent ? Vector3.TransformNormal(way, parent.worldMatrix) : way;
            forward(owner, target, worldWay, way.Length() / moveV);
        }

        // A move of no length is over at once, and its callback may have begun the next one.
        var routine = owner.startRoutine(coMove(target, destPosition, moveV, isLocal, callback));
        if (!routine.isDone)
            m_coMove = routine;
    }

    /// <summary>Turns the target to face a direction; the sharper the turn the longer it takes, up to the move time.</summary>
    public void forward(Component owner, Node target, Vector3 destDir, float moveTime)
    {
        stopForward(owner);
        float turnTime = ABOUT_TURN_TIME * (1 - Vector3.Dot(target.forward, destDir.normalized())) / 2;
        Quaternion from = target.rotation, to = Rotation.look(destDir);
        m_coForward = owner.startRoutine(CoroutineHelper.coProgress(
            Math.Min(turnTime, moveTime), true, t => target.rotation = Rotation.slerp(from, to, t), () => target.rotation = to));
    }

    public void stop(Component owner)
    {
        stopMove(owner);
        stopForward(owner);
    }

    public void stopMove(Component owner) => CoroutineHelper.stopCoroutine(owner, ref m_coMove);

    public void stopForward(Component owner) => CoroutineHelper.stopCoroutine(owner, ref m_coForward);

    private IEnumerator coMove(Node target, Vector3 destPosition, float moveV, bool isLocal, Action<bool>? callback)
    {
        var start = target.getPosition(isLocal);
        return CoroutineHelper.coProgress(Vector3.Distance(start, destPosition) / moveV, true, step, arrive);

        void step(float t)
        {
            target.setPosition(Vector3.Lerp(start, destPosition, t), isLocal);
            callback?.Invoke(false);
        }

        void arrive()
        {
            target.setPosition(destPosition, isLocal);
            m_coMove = null;
            callback?.Invoke(true);
        }
    }
}
