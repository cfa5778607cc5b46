/*
 * Each object id that the table lists for the land becomes one item.
 */
namespace Game;

public sealed class UICatalogScrollViewCreateData : UIScrollViewCreateData
{
    public int landId;
}

/// <summary>A land's objects in the order they are built.</summary>
public sealed class UICatalogScrollView : UIScrollView
{
    public override void initialize(UIScrollViewCreateData createData)
    {
        Dispose();
        int landId = ((UICatalogScrollViewCreateData)createData).landId;
        foreach (int id in LandTables.landObjects.getIdsByLand(landId))
        {
            // Read while the list is filled, so an object built later stays a silhouette until
            // this runs again.
            bool isOpen = User.instance.lands.isOpenLandObject(landId, id);
            addItem<UICatalogScrollItem>(new UICatalogScrollItemCreateData { landObjectId = id, isOpen = isOpen });
        }
    }
}
