/*
 * Opens the shop on the item tab, disables the card tab unless it is active, and passes cool time
 * refreshes to the selected tab.
 */
namespace Game;

/// <summary>The shop's two tabs.</summary>
public sealed class UIShopTab : UITab
{
    public enum eTab
    {
        Item = 0,
        Card = 1,
    }

    public void initialize(bool isActiveCard)
    {
        initialize();
        setTab((int)eTab.Item);
        if (!isActiveCard)
            getTabItem<UIShopTabItem>((int)eTab.Card)?.setDisable();
    }

    public void refreshSelectItemCoolTime() => getTabItem<UIShopTabItem>(selectTabItemId)?.refreshCoolTime();
}
