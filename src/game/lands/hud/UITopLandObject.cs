namespace Game;

/// <summary>The next object to build in the top bar, with the gauge that fills towards it.</summary>
public sealed class UITopLandObject : UIPanel
{
    [Authored] private Image m_modelIcon = null!;
    [Authored] private UIItemHeartValue m_heart = null!;

    public Image modelIcon => m_modelIcon;

    public override void initialize()
    {
        m_heart.initialize();
        refresh();
    }

    public override void refresh()
    {
        var lands = User.instance.lands;
        if (lands.isCompletePlayLand())
        {
            setCompleteLand();
            return;
        }

        m_heart.refresh();
        m_modelIcon.sprite = LandTables.mainModel(lands.getPlayNextLandObjectId()).smallSprite();
    }

    public void setCompleteLand() => node.setActive(false);

    public void setDailyBonusBuff(VirtualDailyBonusBuff buff)
    {
        if (node.activeSelf)
            m_heart.setDailyBonusBuff(buff);
    }

    public void onModel()
    {
        FirebaseAnalytics.logEvent(eAnalytics.Name_Catalog_HeartGauge);

        // The top bar can lie over other windows, this one included.
        if (!GameUIManager.instance.existWindow(eResource.UICatalogWindow))
        {
            GameUIManager.instance.openWindow<UICatalogWindow>(
                new UICatalogWindowCreateData(User.instance.lands.playLandId) { lastWindowDeactive = false });
        }
    }
}
