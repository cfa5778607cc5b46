/*
 * Builds the two rows of the item page and passes cool time refreshes on to them. The play item
 * row is given the current item displays, so that purchases can fly there.
 */
namespace Game;

public sealed class UIShopItemScrollViewCreateData(UIShopCurrentItems currentItems, bool isScrollToBottom)
    : UIScrollViewCreateData
{
    public UIShopCurrentItems currentItems { get; } = currentItems;
    public bool isScrollToBottom { get; } = isScrollToBottom;
}

/// <summary>The item page's two rows: play items for stars, then the free packs.</summary>
public sealed class UIShopItemScrollView : UIScrollView
{
    private const int FREE_ROW_PREFAB_INDEX = 1;

    public override void initialize(UIScrollViewCreateData createData)
    {
        base.initialize(createData);
        var data = (UIShopItemScrollViewCreateData)createData;
        addItem<UIShopPlayScrollItem>(new UIShopPlayScrollItemCreateData(data.currentItems));
        addItem<UIShopFreeScrollItem>(new UIScrollItemCreateData { itemPrefabIndex = FREE_ROW_PREFAB_INDEX });
        // Snapping waits until both rows are added, since the bottom depends on them.
        if (data.isScrollToBottom)
            snapToBottom();
    }

    public void refreshCoolTime()
    {
        // The play item row inherits the empty refreshCoolTime, so only the free row reacts.
        foreach (var row in m_items.Cast<UIShopItemScrollItem>())
            row.refreshCoolTime();
    }
}
