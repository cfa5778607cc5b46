/*
 * Runs both changeovers of the tour as routines on the TakeTourEvent. coBegin fades the interface,
 * unless a reveal has done so already, and then has the menu loaded into m_menu. coEnd disposes of
 * the menu, brings the interface back, destroys the tour and may start a deal. Each sets the
 * interface's block before its fade and lifts it afterwards.
 */
namespace Game;

/// <summary>Swaps the interface for the tour's menu, and back. Only this restores the interface that a reveal faded.</summary>
public sealed class TakeTourEventMenuEffect
{
    private const float FADE_TIME = 0.5f;

    private UITakeTourMenu? m_menu;

    private static bool isTableShown => MainScene.current?.state == eMainState.ReadyToPlay || User.instance.isPlaying;

    public void begin(TakeTourEvent takeTourEvent, bool isCreateObject, List<int>? landObjectIds) =>
        takeTourEvent.startRoutine(coBegin(takeTourEvent, isCreateObject, landObjectIds));

    public void end(TakeTourEvent takeTourEvent) => takeTourEvent.startRoutine(coEnd(takeTourEvent));

    public void destroyZoomGesture() => m_menu?.destroyZoomGesture();

    /// <summary>After the tutorial's reveal the first real deal starts by itself, but never in place of another.</summary>
    private static void checkAutoTouchToPlay()
    {
        var user = User.instance;
        // The pattern takes in both states, so a card setting in progress rules out either of
        // them; without a main scene the result is false.
        bool isFree = MainScene.current?.state is eMainState.ReadyToStart or eMainState.ReadyToPlay && !user.isSettingCard;
        if (user.isEndTourAutoTouchToPlay && isFree)
            UISolitaire.current?.onTouchToPlay();
        // Cleared even when no deal could start, so that the request does not linger until a later
        // tour.
        user.isEndTourAutoTouchToPlay = false;
    }

    private IEnumerator coBegin(TakeTourEvent takeTourEvent, bool isCreateObject, List<int>? landObjectIds)
    {
        var ui = UIMainScene.current!;
        ui.setActiveBlock(true, 0);
        if (isTableShown)
            MainScene.current?.setActiveBg(false);

        if (!isCreateObject)
        {
            bool hasFaded = false;
            GameUIManager.instance.fadeInArea(FADE_TIME, () => hasFaded = true);
            yield return Wait.until(() => hasFaded);
        }

        ui.setActiveBlock(false, 0);
        // The menu arrives through the callback, and until then m_menu is null and
        // destroyZoomGesture does nothing.
        GameResourceManager.instance.instantateAsync<UITakeTourMenu>(
            eResource.UITakeTourMenu, GameUIManager.instance.safeArea, isUi: true, isUiFullScreen: true,
            menu => (m_menu = menu).initialize(takeTourEvent, isCreateObject, landObjectIds));
    }

    private IEnumerator coEnd(TakeTourEvent takeTourEvent)
    {
        var ui = UIMainScene.current!;
        ui.setActiveBlock(true, 0);
        m_menu?.Dispose();
        m_menu = null;
        bool hasFaded = false;
        GameUIManager.instance.fadeOutArea(FADE_TIME, () => hasFaded = true);
        if (isTableShown)
            MainScene.current?.setActiveBg(true);
        yield return Wait.until(() => hasFaded);

        ui.setActiveBlock(false, 0);
        // The tour is over before the check, so a deal that starts by itself finds isTakingTour
        // already false. The check still runs, as no yield lies between.
        takeTourEvent.destroy();
        checkAutoTouchToPlay();
    }
}
