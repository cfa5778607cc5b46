/*
 * Turns card ids into server requests and keeps, for each action that took effect, the request
 * that takes it back. tap and drag share play, which locates the card, sends the request and
 * pushes one C2S_Undo holding the move, any reveal and any refill of the fan; turnStock pushes an
 * entry of its own. undo sends the newest entry, so a caller that changes the deal by other
 * requests has to clear history. playOut repeats these steps greedily.
 */
namespace Game.Tests;

/// <summary>Plays through requests as the table does, refilling the fan and recording each action for undo.</summary>
public sealed class Player(ServerFixture game)
{
    public Stack<C2S_Undo> history { get; } = [];
    /// <summary>
    /// Set by tap and drag even when they return null, so the result of a refused move can be read;
    /// turnStock leaves it alone.
    /// </summary>
    public eCardMoveResult lastResult { get; private set; }

    private VirtualSolitaire solitaire => game.solitaire;

    public (eStack stack, int deck) locate(int cardId)
    {
        var stack = new VirtualSolitaireStack[] { solitaire.tableau, solitaire.foundation, solitaire.waste }
            .Single(candidate => candidate.existCard(cardId));
        return (stack.type, stack.getCard(cardId)!.deckIndex);
    }

    /// <summary>Returns the move made, or null.</summary>
    public MoveCardData? tap(int cardId) => play(cardId, (stack, deck) =>
    {
        var reply = game.send<S2C_AutoMoveCard>(new C2S_AutoMoveCard { cardId = cardId, stackType = stack, deckIndex = deck });
        lastResult = reply.cardMoveResult;
        // Deck 0 is a real destination, so only a negative index means that no move was made.
        return reply.moveCardData.destDeckIndex >= 0 ? reply.moveCardData : null;
    });

    /// <inheritdoc cref="tap"/>
    public MoveCardData? drag(int cardId, eStack destStack, int destDeck) => play(cardId, (stack, deck) =>
    {
        var reply = game.send<S2C_MoveCard>(new C2S_MoveCard
        {
            srcCardId = cardId,
            srcStackType = stack,
            srcDesckIndex = deck,
            destStackType = destStack,
            destDesckIndex = destDeck,
        });
        lastResult = reply.cardMoveResult;
        return reply.isMovable ? reply.moveCardData : null;
    });

    /// <summary>Draws, or recycles when the stock is empty. Returns the cards drawn.</summary>
    public List<int> turnStock()
    {
        var cardIds = game.send<S2C_OpenWaste>(new C2S_OpenWaste()).openCardIds;
        if (cardIds.Count > 0)
        {
            history.Push(new C2S_Undo { wasteOpens = [new UndoWasteOpen(cardIds)] });
        }
        else
        {
            // The open cards are copied before the recycle request goes out, since the undo needs
            // the fan as it stood.
            history.Push(new C2S_Undo { recycles = [new UndoRecycle([.. solitaire.waste.getCurrentOpenCardEnumerator()])] });
            game.send(new C2S_RecycleWaste());
        }

        return cardIds;
    }

    public void undo() => game.send(history.Pop());

    /// <summary>Plays greedily until the deal is won, or until going through the stock brings nothing.</summary>
    public bool playOut()
    {
        for (int idleTurns = 0; idleTurns <= 2 * Constant.MAX_WASTE_CARD_COUNT && !solitaire.isComplete(); idleTurns++)
        {
            if (makeProgress())
                idleTurns = 0;
            else
                turnStock();
        }

        return solitaire.isComplete();
    }

    private bool makeProgress()
    {
        int wasteTop = solitaire.waste.getLastOpenCardId();
        foreach (int cardId in solitaire.tableau.getLastCardIds())
        {
            // The first card that fits ends the search, so the tableau is not enumerated further
            // once the drag has changed it.
            if (solitaire.foundation.findCanMoveDeckIndex(cardId) is >= 0 and int deck)
                return drag(cardId, eStack.Foundation, deck) != null;
        }

        // A king with nothing face-down beneath it is left out: shifting it between empty columns
        // would count as progress and could keep playOut from ending.
        var runBases = solitaire.tableau.getDeckEnumerator()
            .Select(deck => (id: deck.getFirstOpenCard(solitaire.tableau), hides: deck.existCloseCard(solitaire.tableau)))
            .Where(run => run.id > 0 && (run.hides || !VirtualCard.getRow(run.id).isK));
        return runBases.Any(run => tap(run.id) != null) || (wasteTop > 0 && tap(wasteTop) != null);
    }

    private MoveCardData? play(int cardId, Func<eStack, int, MoveCardData?> send)
    {
        // The position and the face-down count are read first, because the request changes them.
        var (stack, deck) = locate(cardId);
        int closeCount = solitaire.tableau.getCloseCardCount();
        if (send(stack, deck) is not { } move)
            return null;

        var undo = new C2S_Undo { moves = [new UndoMove(move)] };
        // A lower count means that the move turned up the source deck's new last card, which the
        // undo must turn down again.
        if (solitaire.tableau.getCloseCardCount() < closeCount)
            undo.opens.Add(new UndoOpen(new CardData(stack, deck, -1, solitaire.tableau.getDeck(deck).lastCardId)));
        if (stack == eStack.Waste)
            refillFan(undo);

        history.Push(undo);
        return move;
    }

    private void refillFan(C2S_Undo undo)
    {
        // The refill joins the move's own entry, so one undo reverts both. Only when no card
        // slides in and the fan is empty are new cards drawn.
        if (game.send<S2C_FillFromBehindWaste>(new C2S_FillFromBehindWaste()).fillCardId is > 0 and int fillCardId)
            undo.fillFromBehindWastes.Add(new UndoFillFromBehindWaste(fillCardId));
        else if (solitaire.waste.getLastOpenCardId() == 0)
            undo.wasteOpens.Add(new UndoWasteOpen(game.send<S2C_OpenWaste>(new C2S_OpenWaste()).openCardIds));
    }
}
