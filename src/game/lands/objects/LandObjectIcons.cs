/*
 * Keeps one icon per unbuilt object, by land object id. As an object is built, remove destroys its
 * icon and passes the next mark along the nextId chain.
 */
namespace Game;

/// <summary>The icons that float where objects are still to be built.</summary>
public sealed class LandObjectIcons
{
    private readonly Dictionary<int, LandObjectIcon> m_icons = [];

    /// <summary>The player's choice, made in the tour.</summary>
    public static bool isWanted
    {
        // Icons are shown until the player has chosen otherwise.
        get => PlayerPrefsManager.instance.getBool(ePlayerPrefKey.ActiveLandObjectIcon, true);
        set => PlayerPrefsManager.instance.setBool(ePlayerPrefKey.ActiveLandObjectIcon, value);
    }

    public void load(Node parent, int landObjectId, Vector3 position, bool isNextLandObject)
    {
        if (m_icons.ContainsKey(landObjectId))
        {
            Console.warning("Already exist land object icon {0}", landObjectId);
            return;
        }

        var icon = m_icons[landObjectId] = GameResourceManager.instance.instantate<LandObjectIcon>(eResource.LandObjectIcon);
        icon.initialize(parent, landObjectId, position, isNextLandObject);
    }

    public void remove(int landObjectId)
    {
        // An object without an icon ends here, and the next mark does not move.
        if (!m_icons.Remove(landObjectId, out var icon))
            return;

        icon.node.destroy();
        // If object 4 names 5 as its nextId, removing 4 recolours the icon of 5.
        setNextLandObject(LandTables.landObject(landObjectId).nextId);
    }

    /// <summary>
    /// An id without an icon is ignored, as at the end of the chain.
    /// </summary>
    public void setNextLandObject(int landObjectId) => m_icons.GetValueOrDefault(landObjectId)?.setNextLandObject();
}
