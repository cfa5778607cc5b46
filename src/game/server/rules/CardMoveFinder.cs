/*
 * Answers move questions against the current table by asking each stack for its own rule. The
 * static methods keep no state, but findHint remembers every move it has hinted in m_hintBuffer,
 * so the same instance must serve successive hints. Its private finders run in order of priority,
 * and all of them skip remembered moves. When none is left, the buffer is cleared and a new round
 * begins.
 */
namespace Game;

/// <summary>Finds moves: whether a card fits, where a tapped card goes, and which move to hint next.</summary>
public sealed class CardMoveFinder
{
    /// <summary>
    /// A candidate hint together with the values that findBestTableauMove ranks it by.
    /// </summary>
    private readonly record struct TableauSortData(
        HintData hintData, int srcCloseCardCount, int srcGroupCardCount, int srcDeckIndex, int srcCardNumber);

    private VirtualHintBuffer m_hintBuffer = new();

    /// <summary>That pile exists and accepts the card.</summary>
    public static bool isCanMoveToDest(VirtualSolitaire solitaire, int srcCardId, eStack destStackType, int destDeckIndex) =>
        solitaire.getStack(destStackType) is { } dest && dest.existDeck(destDeckIndex) &&
        dest.isCanMoveToDestDeck(VirtualCard.getRow(srcCardId), destDeckIndex);

    /// <summary>Some pile of the stack accepts the card.</summary>
    public static bool isCanMoveToDest(VirtualSolitaire solitaire, int srcCardId, eStack destStackType) =>
        solitaire.getStack(destStackType)?.findCanMoveDeckIndex(srcCardId) >= 0;

    /// <summary>The card could lie on that card by the stack's rule, wherever the two are now.</summary>
    public static bool isCanMoveToDest(VirtualSolitaire solitaire, int srcCardId, int destCardId, eStack destStackType) =>
        solitaire.getStack(destStackType) is { } dest &&
        dest.isCanMoveSrcToDest(VirtualCard.getRow(srcCardId), VirtualCard.getRow(destCardId));

    /// <summary>
    /// One match in the list is enough; an empty list gives false.
    /// </summary>
    public static bool isCanMoveToDest(VirtualSolitaire solitaire, int srcCardId, List<int> destCardIds, eStack destStackType) =>
        destCardIds.Exists(destCardId => isCanMoveToDest(solitaire, srcCardId, destCardId, destStackType));

    /// <summary>Some face-up top card of one stack fits some pile of the other.</summary>
    public static bool isCanMoveToDest(VirtualSolitaire solitaire, eStack srcStackType, eStack destStackType) =>
        solitaire.getStack(srcStackType) is { } src &&
        src.getLastCardIds().Exists(cardId => isCanMoveToDest(solitaire, cardId, destStackType));

    /// <summary>
    /// Moves the card to the first stack that accepts it and reports the target through the ref
    /// argument. If the card cannot be taken, the argument stays as it was; if no pile accepts it,
    /// destDeckIndex ends up negative and the table is unchanged.
    /// </summary>
    public static void autoMoveCard(VirtualSolitaire solitaire, ref MoveCardData moveCardData)
    {
        var (cardId, deckIndex) = (moveCardData.srcCardId, moveCardData.srcDeckIndex);
        if (solitaire.getStack(moveCardData.srcStackType) is not { } src || !src.isCanTake(cardId, deckIndex))
            return;

        // The first face-up card of a pile tries the tableau first. An ace or a king keeps the
        // usual order, foundation first. So a 7 that heads its face-up run looks for a black or
        // red 8 before the foundation, while a 7 further along the run does the opposite.
        bool isTableauFirst = src.type == eStack.Tableau && src.getDeck(deckIndex).getFirstOpenCard(src) == cardId &&
            VirtualCard.getRow(cardId) is { isA: false, isK: false };
        // Holds the tapped card and those after it in the pile, since they have to move together.
        var run = src.getUntilLast(cardId, deckIndex);
        foreach (var destStackType in getAutoMoveFindStackTypes(src.type, isTableauFirst))
        {
            moveCardData.destDeckIndex = solitaire.getStack(destStackType)!.findCanMoveDeckIndex(run);
            if (moveCardData.destDeckIndex < 0)
                continue;

            moveCardData.destStackType = destStackType;
            solitaire.moveCard(ref moveCardData);
            return;
        }
    }

    /// <summary>The stacks that a tapped card tries, in order. Reversed, a tableau card tries the tableau first.</summary>
    public static List<eStack> getAutoMoveFindStackTypes(eStack stackType, bool isReverseFindStackTypes) => stackType switch
    {
        eStack.Foundation => [eStack.Tableau],
        eStack.Tableau when isReverseFindStackTypes => [eStack.Tableau, eStack.Foundation],
        eStack.Tableau or eStack.Waste => [eStack.Foundation, eStack.Tableau],
        _ => [],
    };

    /// <summary>The tableau cards that could uncover a card or go to the foundation now.</summary>
    public static List<CardData> getAllTableauHintCardDatas(VirtualSolitaire solitaire)
    {
        List<CardData> cardDatas = [];
        foreach (var (deckIndex, deck) in solitaire.tableau.getDeckEnumerator().Index())
        {
            // Greater than 0 only when face-down cards lie beneath the first open card, so moving
            // it would uncover one.
            int baseId = deck.getFirstOpenCardWhenExistCloseCard(solitaire.tableau);
            if (baseId > 0 && isCanMoveToDest(solitaire, baseId, eStack.Tableau))
            {
                cardDatas.Add(new CardData(eStack.Tableau, deckIndex, 0, baseId));
                // The base card is also the last card and is already listed; going on could add it
                // a second time for the foundation. With several open cards the pile may give two
                // entries.
                if (baseId == deck.lastCardId)
                    continue;
            }

            if (!deck.isEmpty() && isCanMoveToDest(solitaire, deck.lastCardId, eStack.Foundation))
                cardDatas.Add(new CardData(eStack.Tableau, deckIndex, 0, deck.lastCardId));
        }

        return cardDatas;
    }

    /// <summary>The best move not hinted yet. After the last one comes the draw hint or none, then a new round.</summary>
    public HintData findHint(VirtualSolitaire solitaire)
    {
        // The ?? chain stops at the first finder with a new move, so the order of the calls is the
        // order of preference.
        var found = findKingToEmptyDeck(solitaire.tableau) ?? findTableauToTableau(solitaire.tableau) ??
            findTableauToFoundation(solitaire) ?? findWaste(solitaire.waste, solitaire.foundation) ??
            findWaste(solitaire.waste, solitaire.tableau);
        if (found is { } hintData)
        {
            m_hintBuffer.add(hintData);
            return hintData;
        }

        // Must run before clear, because the draw search also skips moves that the buffer
        // remembers. The draw hint itself is not stored.
        found = findDraw(solitaire.waste, solitaire.tableau) ?? findDraw(solitaire.waste, solitaire.foundation);
        clear();
        return found ?? HintData.empty;
    }

    /// <summary>
    /// Forgets the hinted moves, so that all of them can be hinted again.
    /// </summary>
    public void clear() => m_hintBuffer.clear();

    private HintData? findKingToEmptyDeck(VirtualTableau tableau)
    {
        // Only one empty pile is considered, since a king gains nothing by a choice between them.
        int emptyIndex = tableau.findEmptyDeckIndex();
        if (emptyIndex < 0)
            return null;

        foreach (var (deckIndex, deck) in tableau.getDeckEnumerator().Index())
        {
            // A king without face-down cards beneath it is passed over: moving it would merely
            // empty one pile to fill another.
            int baseId = deck.getFirstOpenCardWhenExistCloseCard(tableau);
            if (baseId > 0 && VirtualCard.getRow(baseId).isK &&
                !m_hintBuffer.isIn(baseId, eStack.Tableau, deckIndex, eStack.Tableau, emptyIndex))
            {
                return new HintData(deck.getUntilLast(baseId), deckIndex, eStack.Tableau, emptyIndex, eStack.Tableau);
            }
        }

        return null;
    }

    /// <summary>
    /// Offers the whole face-up run of each pile. A run headed by a king counts only if it covers
    /// face-down cards, for the same reason as in findKingToEmptyDeck.
    /// </summary>
    private HintData? findTableauToTableau(VirtualTableau tableau) => findBestTableauMove(tableau, tableau, deck =>
        deck.getOpenCardIds(tableau) is { } run && (!VirtualCard.getRow(run[0]).isK || deck.existCloseCard(tableau))
            ? run
            : null);

    /// <summary>
    /// Offers just the last card of each pile, as a run of one.
    /// </summary>
    private HintData? findTableauToFoundation(VirtualSolitaire solitaire) => findBestTableauMove(
        solitaire.tableau, solitaire.foundation, deck => solitaire.tableau.isOpen(deck.lastCardId) ? [deck.lastCardId] : null);

    /// <summary>
    /// Collects at most one new move per pile and returns the best. The getRun callback decides
    /// which cards a pile offers, and null leaves the pile out.
    /// </summary>
    private HintData? findBestTableauMove(
        VirtualTableau tableau, VirtualSolitaireStack dest, Func<VirtualDeck, List<int>?> getRun)
    {
        List<TableauSortData> moves = [];
        foreach (var (deckIndex, deck) in tableau.getDeckEnumerator().Index())
        {
            if (getRun(deck) is { } run && findNewMove(run, eStack.Tableau, deckIndex, dest) is { } hintData)
            {
                moves.Add(new TableauSortData(
                    hintData, deck.getCloseCardCount(tableau), run.Count, deckIndex, VirtualCard.getRow(run[0]).number));
            }
        }

        // The smallest tuple wins, so negated values put the largest first: most face-down cards,
        // then longest run, then lowest card number, then lowest pile index. A pile with 3
        // face-down cards and a run of 1 gives (-3, -1) and beats one with 2 and a run of 5, (-2,
        // -5). The count test is needed because MinBy throws on an empty list of structs.
        return moves.Count == 0 ? null : moves
            .MinBy(move => (-move.srcCloseCardCount, -move.srcGroupCardCount, move.srcCardNumber, move.srcDeckIndex)).hintData;
    }

    private HintData? findWaste(VirtualWaste waste, VirtualSolitaireStack dest) =>
        waste.getLastOpenCardId() is > 0 and int cardId ? findNewMove([cardId], eStack.Waste, 0, dest) : null;

    /// <summary>
    /// Suggests turning the stock when a card that can come up that way has a move not hinted yet.
    /// The result names the waste as both source and target, which is what isSelfWasteHint
    /// recognises.
    /// </summary>
    private HintData? findDraw(VirtualWaste waste, VirtualSolitaireStack dest)
    {
        if (waste.getLastOpenCardId() == 0)
            return null;

        // Find returns 0 when no id matches, so 0 stands for no card here.
        int cardId = waste.getWillMovableCardIds().Find(id => findNewMove([id], eStack.Waste, 0, dest) != null);
        return cardId == 0 ? null : new HintData([cardId], 0, eStack.Waste, 0, eStack.Waste);
    }

    /// <summary>
    /// Tests the run by its first card and takes the first accepting pile that was not hinted for
    /// it. A card that fits piles 2 and 5 is therefore hinted to 2 first and to 5 on a later call.
    /// </summary>
    private HintData? findNewMove(List<int> run, eStack srcStackType, int srcDeckIndex, VirtualSolitaireStack dest)
    {
        // The default must be -1, because 0 is a real pile index.
        int destDeckIndex = dest.getCanMoveDeckIndexes(run[0])
            .FirstOrDefault(deckIndex => !m_hintBuffer.isIn(run[0], srcStackType, srcDeckIndex, dest.type, deckIndex), -1);
        return destDeckIndex < 0 ? null : new HintData(run, srcDeckIndex, srcStackType, destDeckIndex, dest.type);
    }
}
