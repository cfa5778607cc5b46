namespace Game;

/// <summary>
/// The one way by which a reply that pays hearts reaches the player. It sees to it that every object which the hearts built
/// is revealed, whatever becomes of the icons and the gauge that show the gain.
/// </summary>
public static class HeartGain
{
    private static readonly RunLocal<Routine?> m_coReveal = new();

    private static bool isShowingGain =>
        GameMsgManager.instance.msgCount > 0 || Node.findComponent<UIGameItemGainEvent>() is not null ||
        UIItemValueObserver.instance.getEnumerator(eItem.Heart).Any(display => display is UIItemHeartValue { isBuilding: true });

    /// <summary>Takes the reply in, and flies its hearts to <paramref name="destItemValue"/> or else to the main gauge.</summary>
    public static void apply(S2C_NewLandObject reply, VirtualItem heart, Node? startObject, UIItemValue? destItemValue = null) =>
        apply(reply, new SetHeartItemMsg(heart, reply.oldLastLandObjectId, startObject, destItemValue, null));

    /// <summary>Takes the reply in, and posts <paramref name="showMsg"/>, which is to store and show its hearts.</summary>
    public static void apply(S2C_NewLandObject reply, Msg showMsg)
    {
        var user = User.instance;
        user.lands = reply.lands;
        user.play.savedNewLandObjectIds.AddRange(getBuiltIds(reply));
        if (reply.newLandId > 0)
            user.play.setSavedNewLandId(reply.newLandId);

        GameMsgManager.instance.addMsg(showMsg);
        if (user.play.savedNewLandObjectIds.Count > 0 && m_coReveal.value is not { isDone: false })
            m_coReveal.value = UIMainScene.current?.startRoutine(coReveal(user.isPlaying));
    }

    private static IEnumerable<int> getBuiltIds(S2C_NewLandObject reply) =>
        GameTableManager.instance.table<LandObjectTable>(eTable.LandObject).getIdsByLand(reply.lands.playLandId)
            .Where(id => id > reply.oldLastLandObjectId && id <= reply.newLandObjectId);

    private static IEnumerator coReveal(bool isGainedInDeal)
    {
        yield return Wait.until(() => !isShowingGain);
        GameMsgManager.instance.addMsg(new RefreshUIMsg(eRefreshUI.LandObjectLoadPercent));
        GameMsgManager.instance.addMsg(new UIBLockMsg(false));

        // What the last moves of a deal built must not break into the win: it is revealed with the reward.
        var user = User.instance;
        if (user.play.savedNewLandObjectIds.Count > 0 && (user.isPlaying || !isGainedInDeal))
            GameUIManager.instance.openCreateLandObjectWindow(user.play.makeAllSavedLandObjectIds());
    }
}
