/*
 * Tweens a node's local scale from a first value to an overshoot and from there to a final one,
 * each leg a state of the base class. run asks three virtual methods for the scales; subclasses
 * override them to open or close a node, while the base versions leave it as it is. Call
 * initialize, then run, then update on each frame until the second leg ends the run.
 */
namespace Tavlib;

/// <summary>
/// Scales a node in two phases: past its target, then onto it. Its arguments are the times of the two phases and the
/// factor by which it overshoots.
/// </summary>
public class UIScaleEvent : UIEvent
{
    private enum eState
    {
        ZoomIn,
        ZoomOut,
    }

    protected float m_zoomInScale = 1;

    private readonly UpdateLerpVector3 m_updater = new();
    private float m_zoomInTime;
    private float m_zoomOutTime;
    private Node m_eventObject = null!;
    private Vector3 m_firstLocalScale;
    private Vector3 m_zoomInLocalScale;
    private Vector3 m_zoomOutLocalScale;

    public override void initialize(params object?[] args)
    {
        Console.assert(args is not null, "args is null");
        Console.assert(args!.Length == 3);
        base.initialize(args);

        m_zoomInTime = toFloat(args[0]);
        m_zoomOutTime = toFloat(args[1]);
        m_zoomInScale = toFloat(args[2]);
    }

    public override void run(Node? eventObject, Action? callback)
    {
        base.run(eventObject, callback);
        if (eventObject is null)
        {
            // With nothing to scale, whatever waits for the tween must still happen.
            end();
            return;
        }

        m_eventObject = eventObject;
        // All three scales are read before the first state writes to the node. An opening tween on
        // a node at scale 1 with factor 1.2 gets 0, 1.2 and 1; read after the node was set to 0,
        // the targets would be 0 too.
        m_firstLocalScale = getFirstScale(eventObject);
        m_zoomInLocalScale = getZoomInScale(eventObject);
        m_zoomOutLocalScale = getZoomOutScale(eventObject);
        setStateCase((int)eState.ZoomIn);
    }

    protected virtual Vector3 getFirstScale(Node eventObject) => eventObject.localScale;

    protected virtual Vector3 getZoomInScale(Node eventObject) => eventObject.localScale;

    protected virtual Vector3 getZoomOutScale(Node eventObject) => eventObject.localScale;

    protected override void initState()
    {
        addStateCase((int)eState.ZoomIn, new StateFunctionCase(_ => beginZoomIn(), updateZoomIn, null));
        addStateCase((int)eState.ZoomOut, new StateFunctionCase(_ => beginZoomOut(), updateZoomOut, null));
    }

    private void beginZoomIn()
    {
        m_eventObject.localScale = m_firstLocalScale;
        m_updater.initialize(m_firstLocalScale, m_zoomInLocalScale, m_zoomInTime);
    }

    private void updateZoomIn() => updateScale(() => setStateCase((int)eState.ZoomOut));

    private void beginZoomOut() => m_updater.initialize(m_eventObject.localScale, m_zoomOutLocalScale, m_zoomOutTime);

    private void updateZoomOut() => updateScale(end);

    private void updateScale(Action doneCallback) => m_updater.update(Clock.unscaledDeltaTime, (isDone, scale) =>
    {
        // The last scale is written before doneCallback, because beginZoomOut reads it back from
        // the node.
        m_eventObject.localScale = scale;
        if (isDone)
            doneCallback();
    });
}
