/*
 * Interpolates the alpha of a canvas group from one value to another as a single state on the base
 * tween's state machine. initialize reads the arguments, run enters the state, and each update
 * then writes one step until the last one ends the run and fires the callback.
 */
namespace Tavlib;

/// <summary>Fades a canvas group. Its arguments are the group, the first alpha, the last alpha and the time.</summary>
public class UIAlphaEvent : UIEvent
{
    private enum eState
    {
        ChangeAlpha,
    }

    private readonly UpdateLerpValue m_updater = new();
    private CanvasGroup? m_canvasGroup;
    private float m_initAlpha;
    private float m_destAlpha;
    private float m_eventTime;

    public override void initialize(params object?[] args)
    {
        Console.assert(args is not null, "args is null");
        Console.assert(args!.Length == 4, "invalid alpha event args length {0}", args.Length);
        base.initialize(args);

        m_canvasGroup = args[0] as CanvasGroup;
        m_initAlpha = toFloat(args[1]);
        m_destAlpha = toFloat(args[2]);
        m_eventTime = toFloat(args[3]);
        if (m_canvasGroup is null)
            Console.warning("CanvasGroup is null");
        Console.assert(m_eventTime > 0, "invalid event time {0}", m_eventTime);
    }

    public override void run(Node? eventObject, Action? callback)
    {
        base.run(eventObject, callback);
        setStateCase((int)eState.ChangeAlpha);
    }

    /// <summary>
    /// The base initialize calls this before the arguments are read, so the case may only hold
    /// methods that read them later.
    /// </summary>
    protected override void initState() =>
        addStateCase((int)eState.ChangeAlpha, new StateFunctionCase(_ => beginChangeAlpha(), updateChangeAlpha, null));

    private void beginChangeAlpha()
    {
        // Without a group the run ends as the state begins, so a caller waiting for the callback
        // is not left hanging.
        if (m_canvasGroup is null)
        {
            end();
            return;
        }

        m_canvasGroup.alpha = m_initAlpha;
        m_updater.initialize(m_initAlpha, m_destAlpha, m_eventTime);
    }

    private void updateChangeAlpha() => m_updater.update(Clock.unscaledDeltaTime, (isDone, alpha) =>
    {
        m_canvasGroup!.alpha = alpha;
        if (isDone)
            end();
    });
}
