/*
 * Lets the player choose a number of cards and shows what they cost in stars. The buttons and the
 * end of typing go through setDrawCount, which limits the number, writes it back to the field and
 * has setNeedStarCount update the price, buttons and colour. While the field is being edited,
 * onFrame refreshes only the price part. A successful draw closes the window and logs the pack.
 */
using System.Globalization;

namespace Game;

public sealed class UICardDrawWindowCreateData : UIGameWindowCreateData
{
    public int packId;

    /// <summary>How many of the pack's cards are not collected yet.</summary>
    public int lastCardCount;
}

/// <summary>Asks how many cards to draw for stars. The shop tutorial's draw is free.</summary>
public sealed class UICardDrawWindow : UIGameWindow
{
    [Authored] private Image m_cardBack = null!;
    [Authored] private TextField m_drawCountInput = null!;
    [Authored] private Text m_haveStarCountText = null!;
    [Authored] private Color m_notEnoughColor;
    [Authored] private UIInteractableButton m_incDrawButton = null!;
    [Authored] private UIInteractableButton m_decDrawButton = null!;
    [Authored] private UIInteractableButton m_drawButton = null!;
    [Authored] private Text m_needStarCountText = null!;
    [Authored] private UIItemValue m_star = null!;

    private int m_packId;
    private int m_drawCount;
    private int m_maxDrawCount;
    private Color m_oriHaveStarCountColor;

    private static bool isTutorial => !User.instance.tutorial.isCompleteShop;
    private static long starCount => User.instance.items.count(eItem.Star, User.instance.lands.playLandId);

    /// <summary>
    /// Text that is no number keeps the last count, and a number is limited: with 40 cards left,
    /// "0" gives 1, "99" gives 40, and an empty field gives m_drawCount.
    /// </summary>
    private int typedCount =>
        int.TryParse(m_drawCountInput.text, CultureInfo.InvariantCulture, out int count) ? limit(count) : m_drawCount;

    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        var data = (UICardDrawWindowCreateData)createData;
        (m_packId, m_maxDrawCount) = (data.packId, data.lastCardCount);
        // Must be read before setDrawCount below, which may already paint the text in
        // m_notEnoughColor.
        m_oriHaveStarCountColor = m_haveStarCountText.color;
        m_cardBack.sprite = GameResourceManager.instance.getCardBack(m_packId);
        m_haveStarCountText.text = StringHelper.get(eString.HaveStarCount, starCount);
        m_star.setValue(starCount);
        setDrawCount(1);
    }

    public void onIncDrawCount() => setDrawCount(m_drawCount + 1);

    public void onDecDrawCount() => setDrawCount(m_drawCount - 1);

    /// <summary>A field left empty goes back to the count that would be drawn.</summary>
    public void onDrawCountInputValueEndEdit() => setDrawCount(typedCount);

    public void onDraw() =>
        GameServerManager.instance.requestDrawCard(false, m_drawCount, node, UIShopWindow.current?.currency.star, isTutorial, _ =>
        {
            GameSoundManager.instance.playOneShot(eSoundId.Star_Buy);
            GameUIManager.instance.closeLastWindow(node.name);
            var pack = GameTableManager.instance.row<CardPackRow>(eTable.CardPack, m_packId);
            UIShopWindow.logEvent(eAnalytics.Name_CardPack, eAnalytics.PValue_Draw, pack.logName);
        });

    // A click on Draw takes the count being typed, so the price must not wait for the end of the editing.
    protected override void onFrame()
    {
        base.onFrame();
        if (m_drawCountInput.isEditing)
            setNeedStarCount(typedCount);
    }

    /// <summary>
    /// The upper bound is applied last and wins: with no cards left the result is 0, not 1.
    /// </summary>
    private int limit(int count) => Math.Min(Math.Max(count, 1), m_maxDrawCount);

    private void setDrawCount(int count)
    {
        m_drawCount = limit(count);
        m_drawCountInput.text = $"{m_drawCount}";
        setNeedStarCount(m_drawCount);
    }

    private void setNeedStarCount(int drawCount)
    {
        // In the tutorial the need becomes 0, so Draw is enabled even without stars.
        int paidCount = isTutorial ? 0 : drawCount;
        int price = GameTableManager.instance.getConstantValue(eConstantId.NeedCarDrawStarCount);
        int need = price * paidCount;
        m_needStarCountText.text = StringHelper.toX(need, true);
        // Stops at one card. The second test covers the free draw, where paidCount is 0 and the
        // first test alone would let the button through.
        m_decDrawButton.setInteractable(paidCount != 1 && need > 1);
        // Asks whether one more card is affordable. At a price of 10 and a count of 2, the need is
        // 20: 29 stars allow the draw but no increase, 30 allow both.
        m_incDrawButton.setInteractable(paidCount < m_maxDrawCount && starCount >= need + price);
        m_drawButton.setInteractable(starCount >= need);
        m_haveStarCountText.color = starCount >= need ? m_oriHaveStarCountColor : m_notEnoughColor;
    }
}
