namespace Game;

/// <summary>The land's name in the top bar, and how much of it is built.</summary>
public sealed class UITopLand : UIPanel
{
    [Authored] private Text m_landName = null!;
    [Authored] private Text m_landObjectLoadPercent = null!;

    public void initialize(int landId, int lastLandObjectId)
    {
        setLandName(landId);
        setLandObjectLoadPercent(lastLandObjectId);
    }

    public void setLandName(int landId) => m_landName.text = LandTables.landName(landId);

    public void setLandObjectLoadPercent(int lastLandObjectId) =>
        m_landObjectLoadPercent.text = LandTables.landObjects.getLoadPercentText(lastLandObjectId);
}
