/*
 * Replays the request's recorded changes backwards on the deal: card moves first, then turned
 * cards, then the waste. The request carries a list for each kind of change, and an empty list
 * does nothing. The item is checked at the start but spent only at the end, through useItem, which
 * also counts the mission.
 */
namespace Game;

/// <summary>Spends an Undo item and takes back the changes that the table recorded for one action.</summary>
public sealed class VirtualProtocolUndo : VirtualProtocolUseItem
{
    public override S2C process(C2S c2s)
    {
        var request = (C2S_Undo)c2s;
        if (!read(out VirtualSolitaireDB solitaireDB) || !read(out VirtualItemDB itemDB) ||
            !read(out VirtualMissionDB missionDB))
        {
            return fail(eProtocolError.FailedFindDB);
        }
        if (!itemDB.items.enough(eItem.Undo, 1, 0))
            return fail(eProtocolError.NotEnoughItem);

        var solitaire = solitaireDB.solitaire;
        request.moves.ForEach(undo => runMove(solitaire, undo.moveCardData));
        // TrueForAll stops at the first card whose stack or deck is not found, and the request
        // then fails without spending the item.
        if (!request.opens.TrueForAll(undo => runOpen(solitaire, undo.data)))
            return fail(eProtocolError.FailedUndo);

        request.wasteOpens.ForEach(undo => solitaire.waste.undoOpen(undo.cardIds));
        request.recycles.ForEach(undo => solitaire.waste.undoRecycle(undo.cardIds));
        request.fillFromBehindWastes.ForEach(undo => solitaire.waste.undoFillFromBehind(undo.fillCardId));
        mark(solitaireDB);

        if (DebugSettings.instance.isDebug)
            Console.trace("completeStatus {0}", solitaire.peekCardMoveResult());
        return useItem(itemDB, missionDB, eItem.Undo, new S2C_Undo());
    }

    /// <summary>
    /// undoMoveCard takes its argument by ref, which needs a variable; the parameter supplies one.
    /// </summary>
    private static void runMove(VirtualSolitaire solitaire, MoveCardData reversedMove) =>
        solitaire.undoMoveCard(ref reversedMove);

    private static bool runOpen(VirtualSolitaire solitaire, CardData card)
    {
        var stack = solitaire.getStack(card.stackType);
        if (stack == null || !stack.existDeck(card.deckIndex))
        {
            Console.error("Failed undo open, {0} is null, {1}", stack == null ? "stack" : "deck", card);
            return false;
        }

        // Undoing an open means turning the card face down again.
        stack.setOpen(card.cardId, false);
        return true;
    }
}
