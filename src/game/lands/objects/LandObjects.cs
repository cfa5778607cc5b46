/*
 * Sorts a land's objects by the player's progress: initialize loads the built ones and puts an
 * icon in place of each later one, and loadModelEvent swaps an icon for its object when the reveal
 * reaches it. Objects are looked up by id among the node's direct children on each call, so
 * nothing has to be kept in step when children change.
 */
namespace Game;

/// <summary>The parent of a land's objects. It shows the built ones, and an icon in place of each of the others.</summary>
public sealed class LandObjects : Component
{
    [Authored] private Node m_landObjectIconParent = null!;
    private readonly LandObjectIcons m_landObjectIcons = new();

    public IEnumerable<LandObject> objects =>
        node.children.Select(child => child.getComponent<LandObject>()).OfType<LandObject>();

    public void initialize(int landId, int lastLandObjectId, Land land)
    {
        int nextLandObjectId = User.instance.lands.getPlayNextLandObjectId();
        var unrevealedIds = User.instance.play.makeAllSavedLandObjectIds();
        foreach (int id in GameTableManager.instance.table<LandObjectTable>(eTable.LandObject).getIdsByLand(landId))
        {
            if (findLandObject(id) is not { } landObject)
                continue;

            // With lastLandObjectId 5, object 6 gets an icon and object 5 is loaded at once,
            // without effects. An object whose reveal is still to come gets neither here; it waits
            // for loadModelEvent.
            if (id > lastLandObjectId)
                m_landObjectIcons.load(m_landObjectIconParent, id, landObject.iconPosition, id == nextLandObjectId);
            else if (!unrevealedIds.Contains(id))
                landObject.load(land, runPatternDelay: 0, isCreateEffect: false);
        }

        setActiveLandObjectIcon(LandObjectIcons.isWanted);
    }

    public void loadModelEvent(
        Node camera, int landObjectId, Land land, CreateLandObjectEffect createEffect, Action<bool> callback)
    {
        if (findLandObject(landObjectId) is not { } landObject)
        {
            // The reveal waits for an answer before it goes on, so a missing object must answer
            // too.
            callback(false);
            return;
        }

        m_landObjectIcons.remove(landObjectId);
        landObject.loadModelEvent(camera, land, createEffect, callback);
    }

    public void setActiveLandObjects(List<int> landObjectIds, bool isActive) =>
        landObjectIds.ForEach(id => findLandObject(id)?.node.setActive(isActive));

    public void setActiveLandObjectIcon(bool isActive) => m_landObjectIconParent.setActive(isActive);

    /// <summary>
    /// Gives null for an id without an object, which each caller has to allow for; the assert
    /// speaks up only in debug mode.
    /// </summary>
    private LandObject? findLandObject(int landObjectId)
    {
        var found = objects.FirstOrDefault(each => each.landObjectId == landObjectId);
        if (DebugSettings.instance.isDebug)
            Console.assert(found is not null, "Failed findLandObject, landObjectId {0}", landObjectId);
        return found;
    }
}
