/*
 * Turns the ids of lands, objects and models into rows, names and sprites. Nothing is held here,
 * as each call asks the table or resource manager again.
 */
namespace Game;

/// <summary>The look-ups that the lands and their windows share.</summary>
public static class LandTables
{
    public static LandObjectTable landObjects => GameTableManager.instance.table<LandObjectTable>(eTable.LandObject);

    public static LandRow land(int landId) => GameTableManager.instance.row<LandRow>(eTable.Land, landId);

    public static string landName(int landId) => StringHelper.get(land(landId).nameId);

    public static LandObjectRow landObject(int landObjectId) =>
        GameTableManager.instance.row<LandObjectRow>(eTable.LandObject, landObjectId);

    public static ModelRow model(int modelId) => GameTableManager.instance.row<ModelRow>(eTable.Model, modelId);

    /// <summary>
    /// Takes two steps: the object's row gives the model id, and that gives the row returned.
    /// </summary>
    public static ModelRow mainModel(int landObjectId) => model(landObject(landObjectId).mainModelId);

    public static Sprite? smallSprite(this ModelRow row) => GameResourceManager.instance.getSmallModelSprite(row.iconId);
}
