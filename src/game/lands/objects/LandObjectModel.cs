namespace Game;

/// <summary>The place of one model, whose id in the Model table is this part's id.</summary>
public sealed class LandObjectModel : LandObjectComponent
{
    /// <summary>The pattern of the same land object that moves the model; 0 for none.</summary>
    [Authored] private int m_patternId;

    public int patternId => m_patternId;

    public void load(
        Land land, LandObjectWayPointsContainer wayPointsContainer, LandObjectPatterns patterns, float runPatternDelay,
        bool isCreateEffect)
    {
        Console.assert(m_id != 0, "id is zero");
        var row = LandTables.model(m_id);
        GameObjectPoolManager.instance.popModel(row, eAnimalMotion.Idle, isAsync: false, model =>
        {
            if (model is null)
                return;

            model.node.setParent(land.modelParent);
            model.position = node.position;
            model.node.rotation = node.rotation;
            model.node.localScale = node.localScale;
            model.runPattern(m_patternId, wayPointsContainer, patterns, runPatternDelay);
            land.addModelBlobShadow(model, isCreateEffect);
            if (isCreateEffect)
                appear(model, row);
        });
    }

    private void appear(Model model, ModelRow row)
    {
        // Taken first, since a model that rises starts under the ground.
        var position = model.position;
        getComponent<LandObjectModelCreateEffect>()?.run(model);
        if (row.getCreateEffectResourceId() is not eResource.None and var particle)
            GameObjectPoolManager.instance.pop<CreateModelEffect>(particle)?.play(position);
    }
}
