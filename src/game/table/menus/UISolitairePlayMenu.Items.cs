/*
 * Runs the three item buttons through shared checks: the game tutorial must be finished and the
 * deal idle, and then the player must hold the item. Shuffle and hint ask the server and act on
 * its reply, while undo runs at once through UndoManager. When the server's answer is no, refuse
 * shows a toast and vibrates.
 */
namespace Game;

// The shuffle, hint and undo buttons.
public sealed partial class UISolitairePlayMenu
{
    private static bool canUseItems => user.tutorial.isCompleteGame && isIdleInDeal;

    public void onShuffle()
    {
        if (!beginTableChange(eItem.Shuffle))
            return;

        // Only a yes from the server starts the recycle. The use is logged for either answer,
        // while the second callback just plays the refusal sound.
        GameServerManager.instance.requestVirtual<S2C_IsEnableShuffle>(new C2S_IsEnableShuffle(), reply =>
        {
            playSound(reply.isEnable);
            if (reply.isEnable)
                GameServerManager.instance.requestRecycle(true);
            else
                refuse(eString.NotShuffleAnymore);
            logUse(eItem.Shuffle);
        }, () => playSound(false));
    }

    public void onUndo()
    {
        if (!beginTableChange(eItem.Undo))
            return;

        playSound(true);
        UndoManager.instance.run(m_board, undo.icon);
        logUse(eItem.Undo);
    }

    public void onHint()
    {
        // The idle test comes first, so that the shop box cannot open while cards are busy.
        if (!canUseItems || !checkHeld(eItem.Hint))
            return;

        GameServerManager.instance.requestVirtual<S2C_Hint>(new C2S_Hint(), reply =>
        {
            // A source stack of None means that there is no move to show.
            bool hasMove = reply.hintData.srcStackType != eStack.None;
            playSound(hasMove);
            if (hasMove)
                showHint(reply);
            else
                refuse(eString.NoHint);
            logUse(eItem.Hint);
        }, () => playSound(false));
    }

    private void showHint(S2C_Hint reply)
    {
        var move = reply.hintData;
        // A self waste hint starts from the waste pile's own place. Other hints need at least one
        // source card id, since the first is looked up.
        var from = move.isSelfWasteHint()
            ? m_board.getDeckPosition(eStack.Waste, 0)
            : m_board.getCardPosition(move.srcStackType, move.srcDeckIndex, move.srcCardIds[0]);
        UIHint.create(move, from, m_board.getLastCardPosition(move.destStackType, move.destDeckIndex));

        // The item message is sent only here, so a request that finds no move leaves the shown
        // count alone.
        GameMsgManager.instance.addMsg(new SetItemMsg(reply.item, hint.icon));
        if (reply.isNewCompletedMission)
            GameMsgManager.instance.addMsg(new ShowSolitaireMissionCompleteMsg());
    }

    /// <summary>Whether an item that moves cards can be used now. Asking for one ends the hint that is showing.</summary>
    private static bool beginTableChange(eItem itemType)
    {
        if (!canUseItems)
            return false;

        // Placed after the idle test, so an ignored tap leaves the hint up, but before the held
        // test, so a tap with no item left still clears it.
        UIHint.destroy();
        if (checkHeld(itemType))
            return true;

        playSound(false);
        return false;
    }

    /// <summary>Offers the shop to a player who has none of the item.</summary>
    private static bool checkHeld(eItem itemType)
    {
        if (countOf(itemType) > 0)
            return true;

        var ui = GameUIManager.instance;
        ui.openOkCancelMsgBox(
            eString.Information, eString.NotEnoughItemAndGoShop, false, false, () => ui.openShopWindow());
        return false;
    }

    private void refuse(eString reason)
    {
        GameMsgManager.instance.addMsg(new ToastMsg(StringHelper.get(reason)));
        GameVibrationManager.instance.vibrate(this, eVibrationId.CantUseItem);
    }

    private static long countOf(eItem itemType) => user.items.count(itemType, user.lands.playLandId);

    private static void playSound(bool isUsed) =>
        GameSoundManager.instance.playOneShot(isUsed ? eSoundId.Item_01 : eSoundId.Item_02);

    /// <summary>
    /// The value ends in the item's name, so a shuffle is logged as the prefix followed by
    /// _Shuffle.
    /// </summary>
    private static void logUse(eItem itemType) =>
        FirebaseAnalytics.logEvent(eAnalytics.Name_Item, eAnalytics.Param_Value, $"{eAnalytics.PValue_Use}_{itemType}");
}
