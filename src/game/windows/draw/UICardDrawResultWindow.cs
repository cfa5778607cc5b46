/*
 * Reveals the result of a draw in step with an animator. Initialize shows the card back, starts
 * the opening motion and blocks input; onStartRotationLoopEvent then starts coShowCards once,
 * which waits, picks the ending by the number of cards and lifts the block when they are shown.
 * Closing tells the shop which cards were drawn and may open the tutorial's reward window.
 */
namespace Game;

public sealed class UICardDrawResultWindowCreateData : UIGameWindowCreateData
{
    public List<int> cardIds = [];
    public VirtualCardPack cardPack = null!;
}

/// <summary>Spins the pack's back, then shows the card that was drawn, or lays out all of them.</summary>
public sealed class UICardDrawResultWindow : UIGameWindow
{
    /// <summary>The values of the animator's parameter "end".</summary>
    private enum eEnd
    {
        Single = 1,
        List = 2,
    }

    private const float SPIN_TIME = 1;

    [Authored] private Animator m_resultAnimator = null!;
    [Authored] private Image m_card = null!;
    [Authored] private UICardDrawResultScrollView m_scrollView = null!;
    [Authored] private Node m_close = null!;
    [Authored] private Node m_showEffect = null!;

    private List<int> m_cardIds = [];
    private VirtualCardPack m_cardPack = null!;
    /// <summary>
    /// Set by the first rotation event, so that later ones don't start a second reveal.
    /// </summary>
    private bool m_isShowCard;

    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        var data = (UICardDrawResultWindowCreateData)createData;
        (m_cardIds, m_cardPack) = (data.cardIds, data.cardPack);
        m_showEffect.setActive(false);
        m_card.sprite = GameResourceManager.instance.getCardBack(m_cardPack.packId);
        m_resultAnimator.play(nameof(eWindowMotion.Open));
        GameSoundManager.instance.playOneShot(eSoundId.Draw_Effect_01);
        // Lifted only by coShowCards, so the window can't be closed by its button before the
        // reveal is through.
        setBlock(true);
    }

    public void onStartRotationLoopEvent()
    {
        if (m_isShowCard)
            return;

        m_isShowCard = true;
        startRoutine(coShowCards());
    }

    public override void onClose()
    {
        // A second call during closing would queue the refresh again.
        if (isClosing)
            return;

        base.onClose();
        GameMsgManager.instance.addMsg(new RefreshUIMsg(eRefreshUI.UIShopWindowDrawCard, m_cardIds));
        openTutorialRewardWindow();
    }

    private static void openTutorialRewardWindow()
    {
        if (!User.instance.tutorial.existShopReward)
            return;

        // Cleared before the window opens, so the reward is offered once.
        User.instance.tutorial.existShopReward = false;
        GameUIManager.instance.openWindow<UIGameWindow>(
            new UIGameWindowCreateData { resourceId = eResource.UITutorialRewardWindow, lastWindowDeactive = false });
    }

    private IEnumerator coShowCards()
    {
        yield return Wait.seconds(SPIN_TIME);
        // Matches exactly one card. Two cards, or an empty list, take the other branch; with an
        // empty list the scroll view calls back at once and the block is still lifted.
        if (m_cardIds is [var cardId])
        {
            setAnimationEndParameter(eEnd.Single);
            m_showEffect.setActive(true);
            m_card.sprite = GameResourceManager.instance.getCardSprite(cardId, m_cardPack);
            setBlock(false);
        }
        else
        {
            setAnimationEndParameter(eEnd.List);
            // The block stays until the scroll view has added its last item.
            m_scrollView.initialize(
                new UICardDrawResultScrollViewCreateData(m_cardIds, m_cardPack.packId, () => setBlock(false)));
        }
    }

    private void setAnimationEndParameter(eEnd end) => m_resultAnimator.setInteger("end", (int)end);

    private void setBlock(bool isActive)
    {
        // The close button and the block message switch together, in opposite senses.
        m_close.setActive(!isActive);
        GameMsgManager.instance.addMsg(new UIBLockMsg(isActive));
    }
}
