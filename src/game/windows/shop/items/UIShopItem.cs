/*
 * Sets up the held item displays and the offer list. Call initialize before initScrollView, which
 * hands the list both the displays and the stored wish to start at the bottom.
 */
namespace Game;

/// <summary>The shop's item page: what the player holds, above the list of offers.</summary>
public sealed class UIShopItem : UIShopTabContent
{
    [Authored] private UIShopCurrentItems m_currentItems = null!;
    [Authored] private UIShopItemScrollView m_scrollView = null!;

    private bool m_isScrollToBottom;

    public void initialize(bool isScrollToBottom)
    {
        m_isScrollToBottom = isScrollToBottom;
        m_currentItems.initialize();
    }

    public void initScrollView()
    {
        m_scrollView.initialize(new UIShopItemScrollViewCreateData(m_currentItems, m_isScrollToBottom));
        // Cleared after one use, so building the list again does not jump to the bottom.
        m_isScrollToBottom = false;
    }

    public override void refreshCoolTime() => m_scrollView.refreshCoolTime();

    public void snapToBottom() => m_scrollView.snapToBottom();
}
