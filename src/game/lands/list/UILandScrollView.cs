/*
 * Fills the land list by following nextId from the first land until an id of 0, adds a closing
 * entry from another template, then marks the land that the user is playing.
 */
namespace Game;

/// <summary>The lands in the order they are reached, one of them selected.</summary>
public sealed class UILandScrollView : UIScrollView
{
    private const int FIRST_LAND_ID = 1;
    private const int COMING_SOON_TEMPLATE = 1;

    public void initialize()
    {
        Dispose();
        for (int landId = FIRST_LAND_ID; landId != 0; landId = LandTables.land(landId).nextId)
            addItem<UILandScrollItem>(new UILandScrollItemCreateData { landId = landId });
        addItem<UILandScrollItemComingSoon>(new UIScrollItemCreateData { itemPrefabIndex = COMING_SOON_TEMPLATE });
        selectItem(User.instance.lands.playLandId);
    }

    public void selectItem(int landId)
    {
        // The closing entry is not a UILandScrollItem and is passed over; an id that no item has
        // leaves them all unselected.
        foreach (var item in m_items.OfType<UILandScrollItem>())
            item.setSelect(item.landId == landId);
    }
}

/// <summary>The list's last entry.</summary>
public sealed class UILandScrollItemComingSoon : UIScrollItem;
