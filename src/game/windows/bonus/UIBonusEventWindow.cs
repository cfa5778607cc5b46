/*
 * Runs a draw from the button to the result. A press blocks the window and asks the server, whose
 * reply drives a routine that opens the cards in turn and shows the prize or the failure. After a
 * first draw, the routine turns the cards back and offers the ad, unless the ad is still cooling
 * down; otherwise it closes the window. The block lasts until that offer is made or the request
 * fails.
 */
namespace Game;

/// <summary>Turns three cards, and three of a kind pays stars. Once a day an ad buys a second try.</summary>
public sealed class UIBonusEventWindow : UIGameWindow
{
    private const float CARD_INTERVAL = 1;
    private const float RESULT_TIME = 1.5f;

    [Authored] private List<UIBonusEventCard> m_cards = [];
    [Authored] private UIInteractableButton m_drawButton = null!;
    [Authored] private UIInteractableButton m_adsButton = null!;
    [Authored] private Node m_reward = null!;
    [Authored] private Text m_resultReward = null!;
    [Authored] private List<Text> m_rewardTexts = [];
    [Authored] private Node m_itemGainEventObject = null!;

    private readonly AdOffer m_offer = new();

    public override void initialize(UIWindowCreateData createData)
    {
        // Being hidden by a later window would end a draw and leave the window blocked.
        createData.isAlwaysActive = true;
        base.initialize(createData);
        m_cards.ForEach(card => card.initialize());
        // Reward rows are numbered from 1, so the first text shows row 1.
        foreach (var (index, text) in m_rewardTexts.Index())
            text.text = getRewardText(index + 1);

        offerDraw(isShowAds: false);
    }

    public void onDraw() => requestDraw(isShowAds: false);

    public void onShowAds()
    {
        setActiveBlock(true);
        // The block stays on when the ad leads to a draw, which ends it in its own way; the other
        // callback lifts it.
        m_offer.show(eAdsController.BonusEvent, null, () => requestDraw(isShowAds: true), () => setActiveBlock(false));
    }

    protected override void onFrame()
    {
        base.onFrame();
        // The offer has no frame step of its own here and depends on this call.
        m_offer.update();
    }

    private static string getRewardText(int rowId)
    {
        var row = GameTableManager.instance.row<BonusEventProbabilityRow>(eTable.BonusEventProbability, rowId);
        return StringHelper.get(eString.BonusEventReward, row.getNumberString(), StringHelper.get(eString.Star), row.rewardStar);
    }

    private void offerDraw(bool isShowAds)
    {
        showResult(null);
        m_drawButton.node.setActive(!isShowAds);
        m_adsButton.node.setActive(isShowAds);
    }

    /// <summary>Shows a result in place of the table of rewards, or with none the table again.</summary>
    private void showResult(string? result)
    {
        m_reward.setActive(result is null);
        m_resultReward.node.setActive(result is not null);
        m_resultReward.text = result ?? "";
    }

    private void requestDraw(bool isShowAds)
    {
        (isShowAds ? m_adsButton : m_drawButton).setInteractable(false);
        // Needed for the plain draw; after an ad the block is already on.
        setActiveBlock(true);
        GameServerManager.instance.requestVirtual<S2C_BonusEventDraw>(
            new C2S_BonusEventDraw { isShowAds = isShowAds },
            reply => startRoutine(coShowDraw(reply, isShowAds)),
            () => setActiveBlock(false));
    }

    private IEnumerator coShowDraw(S2C_BonusEventDraw reply, bool isShowAds)
    {
        // Pairs cards with ids in order and stops at the shorter list, so a card without an id
        // stays closed.
        foreach (var (card, cardId) in m_cards.Zip(reply.cardIds))
        {
            card.open(cardId);
            yield return Wait.seconds(CARD_INTERVAL);
        }

        // No star item and a count of zero both mean a lost draw.
        if (reply.star is { count: > 0 })
        {
            m_cards.ForEach(card => card.setSuccessEffect());
            showResult(getRewardText(reply.drawRowId));
            // Sent after the cards are open, so the gain doesn't give the result away.
            GameMsgManager.instance.addMsg(new SetItemMsg(reply.star, m_itemGainEventObject));
        }
        else
        {
            showResult(StringHelper.get(eString.Fail));
        }

        yield return Wait.seconds(RESULT_TIME);
        // An ad draw is the last one, whatever the cooldown says. After a free draw the window
        // stays only if the ad can be had now.
        if (isShowAds || SystemHelper.isCoolTime(reply.adsCoolTime))
        {
            onClose();
            yield break;
        }

        // The cards must lie face down again, without their success effect, before the second try.
        m_cards.ForEach(card => card.close());
        offerDraw(isShowAds: true);
        setActiveBlock(false);
    }
}
