/*
 * Shows the stars counted for the play land, with a timer beside them for a daily bonus on stars.
 */
namespace Game;

/// <summary>The display of the player's stars.</summary>
public sealed class UIItemStarValue : UIItemValue
{
    [Authored] private UIDailyBonusBuffTimer m_dailyBonusBuff = null!;

    public override void refresh()
    {
        base.refresh();
        setValue(User.instance.items.count(eItem.Star, User.instance.lands.playLandId));
    }

    public void setDailyBonusBuff(VirtualDailyBonusBuff? buff)
    {
        if (buff?.itemType is not (eItem.Heart or eItem.Star))
            return;

        // A bonus on hearts hides this timer, as the heart gauge has its own.
        m_dailyBonusBuff.node.setActive(buff.itemType == eItem.Star);
        if (buff.itemType == eItem.Star)
            m_dailyBonusBuff.initialize(buff);
    }
}
