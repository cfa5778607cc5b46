/*
 * Carries a land id from the create data to the scroll view, which is filled only when the opening
 * animation has ended.
 */
namespace Game;

public sealed class UICatalogWindowCreateData : UIGameWindowCreateData
{
    public int landId;

    public UICatalogWindowCreateData(int landId) => (resourceId, this.landId) = (eResource.UICatalogWindow, landId);
}

/// <summary>Everything that can be built in one land.</summary>
public sealed class UICatalogWindow : UIGameWindow
{
    [Authored] private UICatalogScrollView m_scrollView = null!;
    private int m_landId;

    public override void initialize(UIWindowCreateData createData)
    {
        // Kept in a field because the create data is no longer at hand when the list is filled.
        m_landId = ((UICatalogWindowCreateData)createData).landId;
        base.initialize(createData);
    }

    public override void onEndOpenAnimationEvent()
    {
        base.onEndOpenAnimationEvent();
        m_scrollView.initialize(new UICatalogScrollViewCreateData { landId = m_landId });
    }
}
