/*
 * Shows the win held in m_result and fetches its reward. The end of the opening animation starts
 * coRollUp, which reveals the rows, counts up both totals and then offers the ad, unless the land
 * is complete. The continue button, back, a tutorial win and the ad's routine all lead to collect;
 * its reply goes to receive, which updates the user, sends off the items and closes the window
 * after a delay. The active block is up during the roll-up and the requests, and back does nothing
 * while it is.
 */
namespace Game;

/// <summary>Counts up the reward of a won deal row by row, offers to double its hearts for an ad, and collects it.</summary>
public sealed partial class UIResultWindow : UIGameWindow
{
    /// <summary>
    /// The values index m_bonuses, so the authored rows must stand in this order: Star is 4 and
    /// takes m_bonuses[4]. Num is 6, the number of rows that initialize asserts.
    /// </summary>
    public enum eBonus
    {
        AutoComplete,
        Time,
        WinStraight,
        Catalog,
        Star,
        Ads,
        Num,
    }

    private const float COUNT_TIME = 0.5f;
    private const float OFFER_TIME = 1.5f;
    private const float CLOSE_DELAY = 1;

    [Authored] private UIItemValue m_heartPoint = null!;
    [Authored] private UIItemValue m_starPoint = null!;
    [Authored] private List<UIResultWindowBonus> m_bonuses = [];
    [Authored] private Node m_continuePlay = null!;
    [Authored] private Node m_skipButton = null!;
    [Authored] private float m_bonusSkipSpeed = 10;

    private S2C_CompleteGame m_result = null!;
    /// <summary>
    /// Read anew before each wait, so after onSkip sets it to 0 only a wait already running keeps
    /// its length.
    /// </summary>
    private float m_setBonusDelay = 0.3f;
    private bool m_isCollected;
    private bool m_isWillShowClearAds;

    /// <summary>
    /// Hearts only, as the stars have their own total. The ad's part is 0 until its reply: rows of
    /// 10, 20, 5 and 15 give 50, and an ad bonus of 50 then makes it 100.
    /// </summary>
    private int totalHeart => m_result.autoCompleteBonus + m_result.timeHeartBonus + m_result.winStraightHeartBonus +
        m_result.catalogHeartBonus + m_adsBonus;

    public override void initialize(UIWindowCreateData createData)
    {
        Console.assert(m_bonuses.Count == (int)eBonus.Num, "Invalid Result bonus count");
        m_result = ((UIResultWindowCreateData)createData).result;
        base.initialize(createData);

        m_heartPoint.setTimesValue(0);
        m_starPoint.setTimesValue(0);
        // No ad bonus is in the total yet, so a win of 50 hearts is advertised as 100.
        m_adsData.bonusText.text = SystemHelper.toStr(2 * totalHeart, true);
        m_adsData.button.node.setActive(false);
        m_continuePlay.setActive(false);
        m_bonuses.ForEach(bonus => bonus.initialize());
        if (m_result.isTutorial)
            User.instance.isEndTourAutoTouchToPlay = true;

        // The reward flies to the top bar, which must not lie under the dimmer.
        UIMainScene.current?.setTopLastSibling();
    }

    public override void onEndOpenAnimationEvent()
    {
        base.onEndOpenAnimationEvent();
        setActiveBlock(true);
        startRoutine(coRollUp());
    }

    /// <summary>
    /// The rows are not dropped: each still appears, but without the pauses and with a faster
    /// animator.
    /// </summary>
    public void onSkip()
    {
        m_setBonusDelay = 0;
        m_bonuses.ForEach(bonus => bonus.setSpeed(m_bonusSkipSpeed));
        m_skipButton.setActive(false);
    }

    public void onContinuePlay() => collect();

    public override void back()
    {
        if (!isActiveBlock())
            collect();
    }

    /// <summary>
    /// receive sets the flag before it starts the delayed close. With the flag set, the base close
    /// waits for the ad's callback and runs whether or not an ad was shown.
    /// </summary>
    public override void onClose()
    {
        if (!m_isWillShowClearAds)
        {
            base.onClose();
            return;
        }

        GameAdsManager.instance.show(eAdsController.Clear, isShown =>
        {
            if (isShown)
                FirebaseAnalytics.logEvent(eAnalytics.Name_Ads, eAnalytics.Param_Format, eAnalytics.PValue_IS_GameClear);
            base.onClose();
        });
    }

    public override void onEndCloseAnimationEvent()
    {
        base.onEndCloseAnimationEvent();
        GameMsgManager.instance.addMsg(new MainSceneStateMsg(eMainState.ResultToReady));
    }

    private IEnumerator coRollUp()
    {
        // The Ads row is included and shows 0 here; coAdsBonus fills it again if the ad is taken.
        for (var bonus = eBonus.AutoComplete; bonus < eBonus.Num; bonus++)
        {
            yield return Wait.seconds(m_setBonusDelay);
            showBonus(bonus);
        }

        yield return Wait.seconds(m_setBonusDelay);
        countUp(m_heartPoint, totalHeart);
        yield return Wait.seconds(m_setBonusDelay);
        countUp(m_starPoint, m_result.timeStarBonus);
        m_skipButton.setActive(false);
        // A completed land gets no ad offer, so input is freed one pause earlier.
        if (m_result.isCompletedLand)
            setActiveBlock(false);

        yield return Wait.seconds(m_setBonusDelay);
        if (!m_result.isCompletedLand)
        {
            setActiveAds();
            // Frees the input, unless the reward is already collected and the window is on its way
            // out.
            setActiveBlock(m_isCollected);
            // The ad offer stands alone for this time before the continue button appears, though
            // back can already collect.
            yield return Wait.seconds(OFFER_TIME);
        }

        m_continuePlay.setActive(!m_result.isTutorial);
        checkShowReview();
        // A tutorial win has no continue button, so it collects by itself.
        if (m_result.isTutorial)
            collect();
    }

    private void showBonus(eBonus bonus)
    {
        var (text, value) = bonus switch
        {
            eBonus.AutoComplete => (StringHelper.get(eString.AutoCompleteBonus), m_result.autoCompleteBonus),
            eBonus.Time => (m_result.timeHeartBonusString, m_result.timeHeartBonus),
            eBonus.WinStraight => (StringHelper.get(eString.WinStraightBonus), m_result.winStraightHeartBonus),
            eBonus.Catalog => (StringHelper.get(eString.CatalogBonus), m_result.catalogHeartBonus),
            eBonus.Star => (StringHelper.get(eString.StarBonus), m_result.timeStarBonus),
            _ => (StringHelper.get(eString.AdsBonus), m_adsBonus),
        };
        m_bonuses[(int)bonus].setBonus(text, bonus == eBonus.Star ? eItem.Star : eItem.Heart, value);
    }

    private static void countUp(UIItemValue total, int value)
    {
        // Values below 0 are counted up to 0 instead.
        GameSoundManager.instance.playOneShot(eSoundId.Count);
        // The totals are written as the rows above them are.
        total.setAnimationValue(new UIItemValue.AnimationValue(Math.Max(value, 0), COUNT_TIME, true), total.setTimesValue);
    }

    private void checkShowReview()
    {
        if (m_result.isShowReview)
        {
            GameUIManager.instance.openOkCancelMsgBox(
                eString.Information, eString.Review, false, false, () => ApplicationHelper.openMarket(App.IDENTIFIER), null);
        }
    }

    /// <summary>
    /// Does nothing once a reply has been received. If the request fails, the continue button is
    /// shown and the block lifted, so that the player can try again.
    /// </summary>
    private void collect()
    {
        if (m_isCollected)
            return;

        setActiveBlock(true);
        GameServerManager.instance.requestVirtual<S2C_GetCompleteGameReward>(new C2S_GetCompleteGameReward(), receive, () =>
        {
            m_continuePlay.setActive(true);
            setActiveBlock(false);
        });
    }

    private void receive(S2C_GetCompleteGameReward reply)
    {
        m_isCollected = true;
        var play = User.instance.play;
        play.savedLandObjectIds = reply.playingLandObjectIds;
        User.instance.winStraight = reply.winStraight;
        if (reply.isCompletedMission)
            UINotificationManager.instance.setActive(eUINotification.Mission, true);

        HeartGain.apply(reply, reply.heart, m_heartPoint.icon);
        GameMsgManager.instance.addMsg(new SetItemMsg(reply.star, m_starPoint.icon));

        // With something newly built, the gain reveals the postponed objects too, once the gauge has filled. The window
        // begins its wait to close first, so that the reveal waits for it to go.
        var waitingIds = play.makeAllSavedLandObjectIds();
        // The closing ad is shown only when no land objects wait to be built and the player has
        // not already taken the ad for more hearts. onClose reads this, so it is decided first.
        m_isWillShowClearAds = waitingIds.Count == 0 && !m_isShowDoubleAds;
        onClose(CLOSE_DELAY);
        if (waitingIds.Count > 0 && play.savedNewLandObjectIds.Count == 0)
            GameUIManager.instance.openCreateLandObjectWindow(waitingIds);
    }
}
