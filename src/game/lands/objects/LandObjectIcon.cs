/*
 * Sets up one marker at a fixed scale, with the small sprite of the object's main model, and shows
 * by its background colour whether that object is next.
 */
namespace Game;

/// <summary>A marker with the picture of what will be built below it.</summary>
public sealed class LandObjectIcon : Component
{
    private const float SCALE = 6;

    [Authored] private WorldSprite m_bg = null!;
    [Authored] private WorldSprite m_sr = null!;
    [Authored] private Color m_nextColor;

    /// <summary>
    /// The colour is the only record of this state, so changing the background elsewhere changes
    /// the answer.
    /// </summary>
    public bool isNextLandObject => m_bg.color == m_nextColor;

    public void initialize(Node parent, int landObjectId, Vector3 position, bool isNextLandObject)
    {
        UnityHelper.setParent(parent, node);
        node.position = position;
        node.localScale = new Vector3(SCALE);
        m_sr.sprite = LandTables.mainModel(landObjectId).smallSprite();
        if (isNextLandObject)
            setNextLandObject();
    }

    public void setNextLandObject() => m_bg.color = m_nextColor;
}
