namespace Game;

/// <summary>The page of card faces: the packs, and the cards collected of the one in use.</summary>
public sealed class UIShopCardFront : UIShopTabContent
{
    [Authored] private UIShopCardDraw m_draw = null!;
    [Authored] private UIShopCardCollection m_collection = null!;

    public void initialize(int packId) => m_draw.initialize(packId);

    public void initScrollView(VirtualCardPack cardPack, bool isActiveTutorial)
    {
        m_draw.initScrollView(cardPack);
        m_collection.initScrollView(cardPack.packId, isActiveTutorial);
    }

    public void refresh(VirtualCardPack cardPack)
    {
        m_draw.refresh(cardPack);
        m_collection.refresh(cardPack.packId);
    }

    public void refreshDrawCard(List<int> cardIds, VirtualCardPack cardPack) => m_draw.refreshDraw(cardIds, cardPack);
}
