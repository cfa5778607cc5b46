/*
 * Passes empty creation data to the scroll view, which then requests and lists the backs itself.
 */
namespace Game;

/// <summary>The page of card backs.</summary>
public sealed class UIShopCardBack : UIShopTabContent
{
    [Authored] private UIShopCardBackScrollView m_scrollView = null!;

    public void initScrollView() => m_scrollView.initialize(new UIScrollViewCreateData());
}
