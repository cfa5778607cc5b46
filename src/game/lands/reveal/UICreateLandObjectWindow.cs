namespace Game;

public sealed class UICreateLandObjectWindowCreateData : UIGameWindowCreateData
{
    /// <summary>Never empty; the newest is the last.</summary>
    public List<int> landObjectIds = [];
}

/// <summary>Presents the newest object on a turntable, and lets the player see it in the land now or, in a deal, later.</summary>
public sealed class UICreateLandObjectWindow : UIGameWindow
{
    private const int PREVIEW_LAYER = 9;

    [Authored] private Text m_name = null!;
    [Authored] private Node m_showProp = null!;
    [Authored] private Node m_camera = null!;
    [Authored] private Node m_showLaterButton = null!;
    private List<int> m_landObjectIds = [];
    private Model? m_model;
    private Node? m_frame;
    private int m_oldModelLayer;
    private bool m_isAnswered;

    private static Play play => User.instance.play;

    // A finished land cannot wait: the way to the next one leads through its reveal.
    private bool canPostpone =>
        User.instance.isPlaying && !LandTables.landObject(m_landObjectIds[^1]).isLast && play.savedNewLandObjectIds.Count > 0;

    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        add(((UICreateLandObjectWindowCreateData)createData).landObjectIds);
    }

    /// <summary>Takes in more objects, and presents the newest of all.</summary>
    public void add(List<int> landObjectIds)
    {
        GameMsgManager.instance.addMsg(new UIBLockMsg(false));
        if (m_isAnswered)
            return;

        m_landObjectIds = [.. m_landObjectIds.Union(landObjectIds).Order()];
        var modelRow = LandTables.mainModel(m_landObjectIds[^1]);
        m_name.text = StringHelper.get(modelRow.nameId);
        m_showLaterButton.setActive(canPostpone);
        loadPreview(modelRow);
        GameSoundManager.instance.playOneShot(eSoundId.Get_Prop_01);
    }

    /// <summary>The deal may have been won while another window lay over this one.</summary>
    public override void resume() => m_showLaterButton.setActive(canPostpone);

    public override void back()
    {
        if (!isActiveBlock())
            onShowNow();
    }

    /// <summary>In a deal, what was put off before stays put off. The reveal closes the window.</summary>
    public void onShowNow()
    {
        answer();
        List<int> ids = canPostpone ? [.. play.savedNewLandObjectIds] : m_landObjectIds;
        if (canPostpone)
            play.clearSavedNewLandObjectId();
        else
            play.clearAllSavedLandObjectIds();
        GameServerManager.instance.requestVirtual(new C2S_ShowPlayingLandObject { landObjectIds = ids });
        GameMsgManager.instance.addMsg(new CreateLandObjectEventMsg(ids));
    }

    public void onShowLater()
    {
        answer();
        foreach (int id in play.savedNewLandObjectIds)
        {
            UIMainScene.current?.top.pushLandObjectBuffer(LandTables.landObject(id).mainModelId);
            GameServerManager.instance.requestVirtual(new C2S_SavePlayingLandObject { landObjectId = id });
        }

        play.saveNewLandObjectId();
        GameMsgManager.instance.addMsg(new RefreshUIMsg(eRefreshUI.UILandObject));
        onClose();
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        releasePreview();
    }

    private void answer()
    {
        m_isAnswered = true;
        setActiveBlock(true);
    }

    private void loadPreview(ModelRow modelRow)
    {
        m_showProp.setActive(false);
        GameObjectPoolManager.instance.popModel(modelRow, modelRow.createMotion, isAsync: true, model =>
        {
            // The window may have closed, or moved on to a newer object, while the model loaded.
            if (!this.isAlive() || isClosing || modelRow != LandTables.mainModel(m_landObjectIds[^1]))
                model?.Dispose();
            else if (model is not null)
                showPreview(model, modelRow);
        });
    }

    private void showPreview(Model model, ModelRow modelRow)
    {
        releasePreview();
        (m_model, m_oldModelLayer) = (model, model.node.layer);
        m_showProp.setActive(true);
        m_frame = GameResourceManager.instance.loadRtd(modelRow.prefabId);
        m_frame?.setParent(m_camera, keepWorldPose: false);
        m_frame?.getComponentInChildren<ModelPreviewFrame>()?.hold(model.node);
        UnityHelper.setLayer(model.node, PREVIEW_LAYER);
    }

    private void releasePreview()
    {
        if (m_model.isAlive())
        {
            UnityHelper.setLayer(m_model.node, m_oldModelLayer);
            m_model.Dispose();
        }

        m_frame?.destroy();
        (m_model, m_frame) = (null, null);
    }
}
