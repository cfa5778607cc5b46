/*
 * Drives a target from one anchor to the other over a set time, either way round, once or in a
 * loop. play, reverse and toggle all go through move, which sets the direction, the callback and
 * the end points; onFrame then advances the mover and onMoved writes each position. The last
 * direction is remembered, so toggle can turn it round.
 */
namespace Tavlib;

/// <summary>Moves a target between two anchor nodes.</summary>
public class UIMoveTransform : UIPanel
{
    [Authored] private Node m_target = null!;
    [Authored] private Node m_from = null!;
    [Authored] private Node m_to = null!;
    [Authored] private Curve? m_moveCurve;
    [Authored] private float m_moveTime = 1;

    private readonly Mover m_mover = new();
    private Action? m_endCallback;
    private bool m_isMoving;
    private bool m_isLoop;
    private bool m_isReverse;

    public Node target => m_target;

    public Vector3 fromPosition => m_from.position;

    public Vector3 toPosition => m_to.position;

    public void play(bool isLoop, Action? endCallback) => move(false, isLoop, endCallback);

    public void reverse(bool isLoop, Action? endCallback) => move(true, isLoop, endCallback);

    public void toggle(Action? endCallback) => move(!m_isReverse, false, endCallback);

    public void stop() => m_isMoving = false;

    public void setFromPosition() => place(true);

    public void setToPosition() => place(false);

    public bool isFromPosition() => isAt(fromPosition);

    public bool isToPosition() => isAt(toPosition);

    protected override void onFrame()
    {
        if (m_isMoving)
            m_mover.update(Clock.deltaTime, m_moveCurve, null, onMoved);
    }

    private void move(bool isReverse, bool isLoop, Action? endCallback)
    {
        m_isReverse = isReverse;
        m_isLoop = isLoop;
        m_endCallback = endCallback;
        m_isMoving = true;
        m_mover.initialize(isReverse ? toPosition : fromPosition, isReverse ? fromPosition : toPosition, m_moveTime);
    }

    private void onMoved(bool isDone, Vector3 position)
    {
        m_target.position = position;
        if (!isDone)
            return;

        // The flags are settled before the callback, which may call stop to break the loop or
        // start a new move; a move started there is therefore not switched off again afterwards.
        bool isLoop = m_isLoop;
        m_isMoving = isLoop;
        m_endCallback?.Invoke();
        if (isLoop && m_isMoving)
            move(m_isReverse, m_isLoop, m_endCallback);
    }

    private void place(bool isReverse)
    {
        stop();
        // Counts as having moved that way: after setFromPosition the flag is true, so the next
        // toggle runs from m_from to m_to.
        m_isReverse = isReverse;
        m_target.position = isReverse ? fromPosition : toPosition;
    }

    // A world position does not survive the way through its parents' matrices exactly.
    private bool isAt(Vector3 position) => Vector3.Distance(m_target.position, position) < 1e-4f;
}
