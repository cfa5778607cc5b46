namespace Game;

/// <summary>Carries the remaining cards to the foundations one by one. It is only a show: the server has no part in it.</summary>
public sealed class UISolitaireAutoCompleter : UIPanel
{
    public void run(UIStack foundationStack, UIStack tableauStack, UIStack wasteStack, Action callback)
    {
        UGUIHelper.setFront(node.parent!, node);
        startRoutine(coRun(foundationStack, tableauStack, wasteStack, callback));
    }

    private IEnumerator coRun(UIStack foundation, UIStack tableau, UIStack waste, Action callback)
    {
        // A card in the air, such as one that an undo in the same moment takes back, lies in no pile yet.
        yield return Wait.until(() => !UICardEventTrigger.instance.isBusy);
        foreach (var (deckIndex, cardId) in getNextCards(foundation))
        {
            if ((tableau.popCardInAll(cardId) ?? waste.popCardInAll(cardId)) is not { } card)
            {
                Console.error("Failed auto complete run, failed find nextLastCardId {0}", cardId);
                break;
            }

            bool hasArrived = false;
            card.node.setActive(true);
            card.node.setParent(node);
            card.replace(eStack.Foundation, deckIndex, cardId, true);
            card.linearlyMoveCard(card.node.position, foundation.getPushPosition(deckIndex), () =>
            {
                foundation.moveCard(card);
                hasArrived = true;
            });
            yield return Wait.until(() => hasArrived);
            GameSoundManager.instance.playOneShot(eSoundId.Get_Heart);
        }

        callback();
    }

    /// <summary>Goes round the piles for the card that each lacks; each must have landed before the next is asked for.</summary>
    private static IEnumerable<(int deckIndex, int cardId)> getNextCards(UIStack foundation)
    {
        var aceIds = new Queue<int>(
            GameTableManager.instance.table<CardTable>(eTable.Card).aceIds.Where(id => !foundation.existCard(id)));
        for (bool hasMoved = true; hasMoved;)
        {
            hasMoved = false;
            for (int deckIndex = 0; deckIndex < foundation.deckCount; deckIndex++)
            {
                int cardId = foundation.getCardCount(deckIndex) > 0 ? foundation.getNextLastCardId(deckIndex) : aceIds.Dequeue();
                if (cardId <= 0)
                    continue;

                hasMoved = true;
                yield return (deckIndex, cardId);
            }
        }
    }
}
