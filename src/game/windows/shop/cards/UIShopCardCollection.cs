/*
 * Forwards the selected pack id to the scroll view, with the tutorial flag only at creation, since
 * a refresh keeps the entries already built.
 */
namespace Game;

/// <summary>The panel that lists the packs of faces.</summary>
public sealed class UIShopCardCollection : Component
{
    [Authored] private UIShopCardCollectionScrollView m_scrollView = null!;

    public void initScrollView(int selectPackId, bool isActiveTutorial) =>
        m_scrollView.initialize(new UIShopCardCollectionScrollViewCreateData(selectPackId, isActiveTutorial));

    public void refresh(int selectPackId) => m_scrollView.refresh(selectPackId);
}
