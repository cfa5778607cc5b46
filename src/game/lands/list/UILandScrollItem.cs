/*
 * Shows one land of a list and handles its clicks. Ownership decides the layout: an owned land
 * gets its progress, any other a lock, a tip and a price. Going to an owned land passes through a
 * question to the enter-land window. Opening a new one asks the server first, stores the reply in
 * the shared user state and then reaches the same window after a short delay.
 */
namespace Game;

public sealed class UILandScrollItemCreateData : UIScrollItemCreateData
{
    public int landId;
}

/// <summary>A land in the list: its picture with its progress, or with its lock and its price in stars.</summary>
public sealed class UILandScrollItem : UIScrollItem
{
    /// <summary>
    /// The numbers are handed to the animator's motion parameter, so renumbering them changes what
    /// it receives.
    /// </summary>
    public enum eMotion
    {
        Unselect = 1,
        Select = 2,
    }

    public sealed class Lock
    {
        public Node gameObject = null!;
        public Text landName = null!;
        public Text tip = null!;
    }

    private const string MOTION_PARAMETER = "motion";
    private const float ENTER_DELAY = 0.5f;

    [Authored] private Image m_preview = null!;
    [Authored] private Image m_previewAnimal = null!;
    [Authored] private Lock m_lock = new();
    [Authored] private Node m_openButton = null!;
    [Authored] private Text m_openNeedStar = null!;
    [Authored] private Node m_openStarIcon = null!;
    [Authored] private Text m_progress = null!;
    [Authored] private Animator m_animator = null!;
    [Authored] private Node m_playing = null!;
    private bool m_isSelect;

    public int landId { get; private set; }

    private static User user => User.instance;
    private LandRow row => LandTables.land(landId);
    private bool isOwned => user.lands.isOpen(landId);
    private bool isPlayLand => landId == user.lands.playLandId;

    public override void initialize(UIScrollItemCreateData createData)
    {
        base.initialize(createData);
        // Has to be set before the lines below, since isOwned, isPlayLand and row all look it up.
        landId = ((UILandScrollItemCreateData)createData).landId;
        m_lock.gameObject.setActive(!isOwned);
        m_openButton.setActive(!isOwned);
        m_progress.node.setActive(isOwned);
        m_playing.setActive(isPlayLand);
        m_preview.sprite = GameResourceManager.instance.getSprite(row.previewId);
        m_previewAnimal.sprite = GameResourceManager.instance.getSprite(row.previewAnimalId);
        if (isOwned)
            showProgress();
        else
            showLock();
        // Each item starts unselected, so the first click on an owned land selects it and does not
        // yet ask to leave.
        setSelect(false);
    }

    public void setSelect(bool isSelect)
    {
        m_isSelect = isSelect;
        UGUIHelper.setGrayScale(m_preview, isSelect ? 0 : 1);
        m_animator.setInteger(MOTION_PARAMETER, (int)(isSelect ? eMotion.Select : eMotion.Unselect));
    }

    /// <summary>The first click on an owned land selects it, and the second asks whether to go there.</summary>
    public void onEnter()
    {
        if (!isOwned)
            return;

        // A click on the selected land does nothing when the player is already there.
        if (!m_isSelect)
            (m_parent as UILandScrollView)?.selectItem(landId);
        else if (!isPlayLand)
            ask(StringHelper.get(eString.EnterLand, LandTables.landName(landId)), enter);
    }

    public void onOpen()
    {
        if (isOwned)
            return;

        // Stars are not kept by land, so the land passed here does not affect the result. This
        // check only picks the window to show; the stars are set from the server's reply.
        if (user.items.enough(eItem.Star, row.needStar, user.lands.playLandId))
            ask(StringHelper.get(eString.OpenLand, row.needStar), requestOpenLand);
        else
            GameServerManager.instance.openNotEnoughStarWindow();
    }

    public void onCatalog()
    {
        FirebaseAnalytics.logEvent(eAnalytics.Name_Catalog_LandWindow);
        GameUIManager.instance.openWindow<UICatalogWindow>(new UICatalogWindowCreateData(landId));
    }

    private static void ask(string question, Action okCallback) => GameUIManager.instance.openMessageBox(
        StringHelper.get(eString.Information), question, UIMessageBox.eType.OkCancel, okCallback: okCallback);

    private void showProgress() => m_progress.text = StringHelper.get(
        eString.LandPercentName, LandTables.landName(landId),
        LandTables.landObjects.getLoadPercentText(user.lands.getLastLandObjectId(landId)));

    private void showLock()
    {
        m_lock.landName.text = LandTables.landName(landId);
        // A prevId of 0 names no earlier land, so the tip is left empty.
        m_lock.tip.text = row.prevId > 0 ? StringHelper.get(eString.LockLandOpenTip, LandTables.landName(row.prevId)) : "";
        m_openNeedStar.text = StringHelper.get(eString.OpenNeedStar, row.needStar);
    }

    private void enter()
    {
        FirebaseAnalytics.logEvent($"{eAnalytics.Name_EnterFromWindow}_{row.logName}");
        GameUIManager.instance.openEnterLandWindow(landId);
    }

    private void requestOpenLand() =>
        GameServerManager.instance.requestVirtual<S2C_OpenLand>(new C2S_OpenLand { landId = landId }, reply =>
        {
            GameSoundManager.instance.playOneShot(eSoundId.Star_Buy);
            // Stays on through the delay and the fade that follow. If entering the land then
            // fails, the enter-land window takes the block off again.
            GameMsgManager.instance.addMsg(new UIBLockMsg(true));
            // The setter also works out again whether the play land is complete and how far the
            // projector reaches. It has to run before the hearts are set below, because they are
            // stored under the play land of the new lands.
            user.lands = reply.lands;
            UINotificationManager.instance.setActive(eUINotification.Mission, reply.isCompletedMission);
            GameMsgManager.instance.addMsg(new SetItemMsg(reply.star, m_openStarIcon));
            user.items.set(reply.heart, user.lands.playLandId);
            FirebaseAnalytics.logEvent($"{eAnalytics.Name_OpenWithStar}_{row.logName}");

            // On the manager, since a window that hid the list would end a routine of its own and leave the block on.
            GameUIManager.instance.startRoutine(coEnter());
        });

    /// <summary>
    /// Waits half a second and then leaves for the new land without a further question, as the
    /// player already agreed to open it.
    /// </summary>
    private IEnumerator coEnter()
    {
        yield return Wait.seconds(ENTER_DELAY);
        GameUIManager.instance.openEnterLandWindow(landId);
    }
}
