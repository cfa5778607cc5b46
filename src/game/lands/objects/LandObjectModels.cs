namespace Game;

/// <summary>The placeholders of a land object. Several may show the same model.</summary>
public sealed class LandObjectModels : LandObjectComponents<LandObjectModel>
{
    public void load(
        Land land, LandObjectWayPointsContainer wayPointsContainer, LandObjectPatterns patterns, float runPatternDelay,
        bool isCreateEffect)
    {
        foreach (var placeholder in getComponentsInChildren<LandObjectModel>(includeInactive: true))
            placeholder.load(land, wayPointsContainer, patterns, runPatternDelay, isCreateEffect);
    }
}
