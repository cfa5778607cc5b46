/*
 * Runs a message box from its wait to appear, through one answer, to its close animation and
 * disposal. open hands appear to TurnToAppear, and the end of the opening lifts the input block.
 * onOk, onCancel and back all meet in answer, which records the choice, and the base class hears
 * of it only in onEndCloseAnimationEvent. m_isAnswered is shared by all these steps and is not
 * reset, so a box serves for one question.
 */
namespace Game;

/// <summary>The game's message box. It takes its first answer only, and holds the deal's clock while it is open.</summary>
public class UIGameMessageBox : UIMessageBox
{
    private const float OPEN_ZOOM_TIME = 0.2f;
    private const float ZOOM_TIME = 0.1f;
    private const float ZOOM_SCALE = 1.2f;

    [Authored] protected Node? m_eventObject;
    [Authored] protected Animator? m_animator;
    [Authored] protected Node? m_ads;

    /// <summary>An offer for an advertisement looks like every other such offer in the game.</summary>
    [Authored] protected Image? m_adsButton;

    [Authored] protected Color m_adsColor;
    [Authored] protected eSoundId m_openSoundId = eSoundId.Popup_Open_1;
    [Authored] protected eSoundId m_closeSoundId = eSoundId.Popup_Close_1;
    [Authored] protected UINative? m_native;

    private bool m_isPause;
    private bool m_isOkClick;
    private bool m_isAnswered;
    private TurnToAppear? m_turn;

    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        // The cast throws for any other kind of create data, so a box must be opened with
        // UIGameMessageBoxCreateData or a class derived from it.
        var data = (UIGameMessageBoxCreateData)createData;
        m_isPause = data.isOpenPause;
        m_ads?.setActive(data.isShowAds);
        if (data.isShowAds)
            m_adsButton?.color = m_adsColor;
        m_native?.initialize(eNativeAds.MessageBox);
        // Paired with the resume in onDestroyed through m_isPause, whereas the play time held
        // below is released in Dispose.
        if (m_isPause)
            GameTimeManager.instance.pause();

        GameHelper.setPausePlayTime(true);
    }

    /// <summary>Like a window, a box waits unseen for the windows that open or go to be still.</summary>
    public override void open()
    {
        setActiveBlock(true);
        m_turn ??= new TurnToAppear(this);
        m_turn.take(appear);
    }

    public override void onOk() => answer(isOk: true);

    public override void onCancel() => answer(isOk: false);

    /// <summary>
    /// A box of type OkCenter treats the back key as OK; the other types treat it as cancel.
    /// </summary>
    public override void back()
    {
        if (type == eType.OkCenter)
            onOk();
        else
            onCancel();
    }

    public override void onClose() => onClose(0);

    public override void onClose(float delay)
    {
        GameSoundManager.instance.playOneShot(m_closeSoundId);
        base.onClose(delay);
    }

    public virtual void onEndOpenAnimationEvent()
    {
        // An answer can come before the opening ends. The box is then already closing, so it stays
        // listed as moving and keeps its block.
        if (!m_isAnswered)
            MovingWindows.remove(this);
        setActiveBlock(m_isAnswered);
    }

    /// <summary>
    /// Passes the stored answer to the base class. After playing the Close clip nothing in this
    /// class calls it, so the clip has to.
    /// </summary>
    public virtual void onEndCloseAnimationEvent()
    {
        if (m_isOkClick)
            base.onOk();
        else
            base.onCancel();
    }

    protected override void initializeEvent()
    {
        base.initializeEvent();
        if (m_animator is not null)
            return;

        addEvent(nameof(UIGameWindow.eEvent.Open), new UIOpenScaleEvent(), OPEN_ZOOM_TIME, ZOOM_TIME, ZOOM_SCALE);
        addEvent(nameof(UIGameWindow.eEvent.Close), new UICloseScaleEvent(), ZOOM_TIME, ZOOM_TIME, ZOOM_SCALE);
    }

    protected override void Dispose(bool disposing)
    {
        stopTakingAnswers();
        // No remove follows: MovingWindows drops the box by itself once it is no longer alive.
        // Adding it again after answer does no harm, as duplicates are skipped.
        MovingWindows.add(this);
        GameHelper.setPausePlayTime(false);
        // The real disposal waits for the tween's callback, or runs at once when there is no
        // m_eventObject.
        runTween(UIGameWindow.eEvent.Close, () => base.Dispose(disposing));
    }

    // Not at the end of the close tween: a change of scene can destroy the box before that.
    protected override void onDestroyed()
    {
        if (m_isPause)
            GameTimeManager.instance.resume();
    }

    private void answer(bool isOk)
    {
        if (m_isAnswered)
            return;

        stopTakingAnswers();
        MovingWindows.add(this);
        m_isOkClick = isOk;
        if (!isOk)
            GameSoundManager.instance.playOneShot(m_closeSoundId);

        // A box still waiting to appear was never seen, and has nothing to animate.
        bool isSeen = m_turn is not { isWaiting: true };
        // isSeen has to be read before this call, which ends the waiting state. An unseen box
        // keeps its alpha of 0, so it does not flash up on its way out.
        m_turn?.stop(isShown: isSeen);
        // A hidden box's animator stands still and its clip would never end, so the answer is
        // passed on directly.
        if (m_animator is not null && node.activeInHierarchy && isSeen)
            m_animator.play(nameof(eWindowMotion.Close));
        else
            onEndCloseAnimationEvent();
    }

    private void appear()
    {
        // Dispose does not stop the wait, so the turn can still come after it; a box on its way
        // out must not open.
        if (m_isAnswered)
            return;

        // Listed only now, not in open, because two waiting boxes that both counted as moving
        // would hold each other up until the wait ran out.
        MovingWindows.add(this);
        GameSoundManager.instance.playOneShot(m_openSoundId);
        if (m_animator is not null)
            m_animator.play(nameof(eWindowMotion.Open));
        else
            runTween(UIGameWindow.eEvent.Open, onEndOpenAnimationEvent);
    }

    private void stopTakingAnswers()
    {
        m_isAnswered = true;
        setActiveBlock(true);
    }

    private void runTween(UIGameWindow.eEvent tween, Action callback)
    {
        if (m_eventObject is null)
            callback();
        else
            runEvent(tween.ToString(), m_eventObject, callback);
    }
}
