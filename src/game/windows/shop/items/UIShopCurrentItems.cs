/*
 * Fills each authored display with the icon, name and current count of its item type, and lets the
 * play item row look up a display by type as the target of a purchase.
 */
namespace Game;

/// <summary>The play items that the player holds. Bought items fly here.</summary>
public sealed class UIShopCurrentItems : Component
{
    public sealed class CurrentItem
    {
        public eItem itemType;
        public UIItemValue itemValue = null!;
        public Text name = null!;
    }

    [Authored] private List<CurrentItem> m_currentItems = [];

    public void initialize()
    {
        var user = User.instance;
        foreach (var item in m_currentItems)
        {
            item.itemValue.setIcon(GameResourceManager.instance.getSprite(item.itemType));
            item.itemValue.setValue(user.items.count(item.itemType, user.lands.playLandId));
            item.name.text = StringHelper.get(item.itemType);
        }
    }

    /// <summary>
    /// A type without a display gives null; if two entries share a type, the first is returned.
    /// </summary>
    public UIItemValue? getItemValue(eItem itemType) => m_currentItems.Find(item => item.itemType == itemType)?.itemValue;
}
