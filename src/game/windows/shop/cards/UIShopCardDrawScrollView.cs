/*
 * Holds one cell for each card id from 1 to MAX_CARD_COUNT and passes the current pack on to them.
 * A plain refresh updates the whole grid, while refreshDraw touches only the cells of drawn cards.
 */
namespace Game;

public sealed class UIShopCardDrawScrollViewCreateData(VirtualCardPack cardPack) : UIScrollViewCreateData
{
    public VirtualCardPack cardPack { get; } = cardPack;
}

/// <summary>The grid of a pack's 52 cards.</summary>
public sealed class UIShopCardDrawScrollView : UIScrollView
{
    private IEnumerable<UIShopCardDrawScrollItem> cells => m_items.Cast<UIShopCardDrawScrollItem>();

    public override void initialize(UIScrollViewCreateData createData)
    {
        base.initialize(createData);
        Dispose();
        var cardPack = ((UIShopCardDrawScrollViewCreateData)createData).cardPack;
        for (int cardId = 1; cardId <= Constant.MAX_CARD_COUNT; cardId++)
            addItem<UIShopCardDrawScrollItem>(new UIShopCardDrawScrollItemCreateData(cardId, cardPack));
    }

    public void refresh(VirtualCardPack cardPack)
    {
        foreach (var cell in cells)
            cell.refresh(cardPack);
    }

    /// <summary>Lights up the cards just drawn, and scrolls to the last of them.</summary>
    public void refreshDraw(List<int> cardIds, VirtualCardPack cardPack)
    {
        GameSoundManager.instance.playOneShot(eSoundId.Draw_Effect_02);
        // Filtering the cells gives grid order, not draw order, and a card id that was drawn twice
        // yields one cell.
        var drawn = cells.Where(cell => cardIds.Contains(cell.cardId)).ToList();
        drawn.ForEach(cell => cell.refreshDraw(cardPack));
        if (drawn.Count == 0 || !node.activeInHierarchy)
            return;

        int columns = getGridLayoutItemWidthCount();
        // With 5 columns, an item index of 11 gives (11 - 1) / 5 = 2, the third row counted from
        // 0. A column count of 0 falls back to row 0 instead of dividing by zero.
        snapToVertical(columns == 0 ? 0 : (getItemIndex(drawn[^1]) - 1) / columns, isImmediately: true);
    }
}
