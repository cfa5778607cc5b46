/*
 * Fills itself from the player's lands in initialize, and afterwards changes only when told to.
 * refresh redraws the stars and the heart gauge, but not the land's progress, which has its own
 * call, setLandObjectLoadPercent. The ready steps show the options button and result hides it.
 */
namespace Game;

/// <summary>The top bar: the land and its progress, the next object's heart gauge, the stars and the options button.</summary>
public sealed class UITop : UIPanel
{
    [Authored] private UIItemStarValue m_star = null!;
    [Authored] private UITopLand m_land = null!;
    [Authored] private UITopLandObject m_landObject = null!;
    [Authored] private UILandObjectBuffer m_landObjectBuffer = null!;
    [Authored] private Button m_option = null!;

    public Image modelIcon => m_landObject.modelIcon;

    public override void initialize()
    {
        base.initialize();
        var lands = User.instance.lands;
        m_landObject.initialize();
        m_land.setLandName(lands.playLandId);
        setLandObjectLoadPercent(lands.getPlayLastLandObjectId());
        if (lands.isCompletePlayLand() || lands.isAllComplete)
            setCompleteLand();

        UITutorial.attach<UIGameTutorial>(m_option.node, eTutorialId.Option, isSelfClose: false);
        m_star.refresh();
    }

    public override void refresh()
    {
        m_star.refresh();
        refreshLandObject();
    }

    public void refreshLandObject() => m_landObject.refresh();

    public void setCompleteLand() => m_landObject.setCompleteLand();

    public void readyToStart()
    {
        refresh();
        m_landObjectBuffer.readyToStart();
        m_option.node.setActive(true);
    }

    public void readyToPlay()
    {
        m_landObjectBuffer.readyToPlay();
        // Shown in both ready steps, so that the button is back after result whichever of them
        // comes next.
        m_option.node.setActive(true);
    }

    public void result() => m_option.node.setActive(false);

    public void onOption()
    {
        // A second press while the window is open must not open another one, and the button does
        // nothing during a tour.
        if (User.instance.isTakingTour || GameUIManager.instance.existWindow(eResource.UIOptionWindow))
            return;

        GameUIManager.instance.openWindow<UIGameWindow>(new UIOptionWindowCreateData
        {
            resourceId = eResource.UIOptionWindow,
            isPlaying = User.instance.isPlaying,
        });
    }

    public void pushLandObjectBuffer(int modelId) => m_landObjectBuffer.push(modelId);

    /// <summary>
    /// Takes the id of a land object, not a percentage; m_land works out what to show from it.
    /// </summary>
    public void setLandObjectLoadPercent(int landObjectId) => m_land.setLandObjectLoadPercent(landObjectId);

    /// <summary>
    /// The stars and the heart gauge each keep their own display of the buff, so both have to be
    /// told.
    /// </summary>
    public void setDailyBonusBuff(VirtualDailyBonusBuff buff)
    {
        m_star.setDailyBonusBuff(buff);
        m_landObject.setDailyBonusBuff(buff);
    }
}
