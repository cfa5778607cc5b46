namespace Game;

/// <summary>
/// The base of every game window. It opens and closes with its animator, or with tweens when it has none, takes no input
/// meanwhile, and holds the deal's clock for as long as it is open.
/// </summary>
public class UIGameWindow : UIWindow
{
    /// <summary>The tweens' keys.</summary>
    public enum eEvent
    {
        Open = 0,
        Close = 1,
    }

    private const float ZOOM_TIME = 0.2f;
    private const float ZOOM_SCALE = 1.02f;
    private const float FADE_TIME = 0.3f;

    [Authored] protected Node? m_eventObject;
    [Authored] protected Animator? m_animator;
    [Authored] protected eSoundId m_openSoundId = eSoundId.Popup_Open_1;
    [Authored] protected eSoundId m_closeSoundId = eSoundId.Popup_Close_1;
    [Authored] protected bool m_isDisposingEvent = true;

    private bool m_isWaitingToClose;
    private TurnToAppear? m_turn;
    private bool m_isDisposed;

    // A window with no animation to open it shows nothing of its own, and is done opening at once.
    private bool isAnimated => m_animator is not null || m_eventObject is not null;

    /// <summary>From the start of the close animation, or from the disposal, until the window is gone.</summary>
    public bool isClosing { get; private set; }

    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        if (createData is UIGameWindowCreateData data)
            m_isDisposingEvent = data.isDisposingEvent;

        GameHelper.setPausePlayTime(true);
    }

    /// <summary>
    /// While another window opens or goes, this one waits unseen, its input blocked, and opens once that one is still.
    /// </summary>
    public override void open()
    {
        isClosing = m_isWaitingToClose = false;
        MovingWindows.remove(this);
        setActiveBlock(true);
        m_turn ??= new TurnToAppear(this);

        if (isAnimated)
            m_turn.take(appear);
        else
            appear();
    }

    private void appear()
    {
        if (isClosing || m_isWaitingToClose)
            return;

        if (isAnimated)
            MovingWindows.add(this);
        GameSoundManager.instance.playOneShot(m_openSoundId);
        if (m_animator is not null)
            m_animator.play(nameof(eWindowMotion.Open));
        else if (m_eventObject is not null)
            runEvent(nameof(eEvent.Open), m_eventObject, endOpen);
        else
            endOpen();
    }

    public override void onClose()
    {
        if (isClosing)
            return;

        GameSoundManager.instance.playOneShot(m_closeSoundId);
        if (m_animator is null)
        {
            base.onClose();
            return;
        }

        isClosing = true;
        MovingWindows.add(this);
        setActiveBlock(true);

        // A window under another is hidden, and its animator stands still. One still waiting to open was never seen.
        if (node.activeInHierarchy && m_turn is not { isWaiting: true })
            m_animator.play(nameof(eWindowMotion.Close));
        else
            onEndCloseAnimationEvent();
    }

    /// <summary>Only a window with an animator waits for the delay.</summary>
    public override void onClose(float delay)
    {
        if (m_animator is null || !node.activeInHierarchy)
        {
            onClose();
            return;
        }

        setActiveBlock(true);
        m_isWaitingToClose = true;
        MovingWindows.add(this);
        startRoutine(coClose(delay));
    }

    public override void setActive(bool active)
    {
        bool wasHidden = !node.activeSelf;
        base.setActive(active);

        // Being hidden ended the wait, and nothing else would ever lift the block.
        if (active && wasHidden && m_isWaitingToClose)
            onClose();
    }

    public override void back()
    {
        if (!isActiveBlock())
            onClose();
    }

    /// <summary>The back key is ignored while the block is on.</summary>
    public override void setActiveBlock(bool active)
    {
        if (!existBlock() || m_isDisposed)
            return;

        base.setActiveBlock(active);
        BackButtonManager.instance.isPause = active;
    }

    public virtual bool isShowHideBanner() => true;

    public virtual void onEndOpenAnimationEvent() => endOpen();

    public virtual void onEndCloseAnimationEvent()
    {
        base.onClose();

        // A window that was opened twice is still on the stack, and must not stay there unseen.
        if (!m_isDisposed)
            open();
    }

    protected override void initializeEvent()
    {
        base.initializeEvent();
        addOpenEvent();
        addCloseEvent();
    }

    protected virtual void addOpenEvent()
    {
        if (m_animator is null)
            addEvent(nameof(eEvent.Open), new UIOpenScaleEvent(), ZOOM_TIME, ZOOM_TIME, ZOOM_SCALE);
    }

    protected virtual void addCloseEvent()
    {
        if (m_animator is null)
            addEvent(nameof(eEvent.Close), new UIAlphaEvent(), getComponent<CanvasGroup>(), 1f, 0f, FADE_TIME);
    }

    protected void setInactiveBlockWhenClose()
    {
        if (isActiveBlock())
            setActiveBlock(false);
    }

    protected override void Dispose(bool disposing)
    {
        if (m_isDisposed)
            return;

        GameHelper.setPausePlayTime(false);
        setInactiveBlockWhenClose();
        isClosing = m_isDisposed = true;
        MovingWindows.add(this);

        // The back key is free again, but the fading window's buttons are not.
        base.setActiveBlock(true);
        if (!existBlock())
            getComponent<CanvasGroup>()?.blocksPointer = false;

        if (m_isDisposingEvent && m_eventObject is not null)
            runEvent(nameof(eEvent.Close), m_eventObject, () => base.Dispose(disposing));
        else
            base.Dispose(disposing);
    }

    private void endOpen()
    {
        if (isClosing || m_isWaitingToClose)
            return;

        MovingWindows.remove(this);
        setActiveBlock(false);
    }

    private IEnumerator coClose(float delay)
    {
        yield return Wait.seconds(delay);
        onClose();
    }
}
