namespace Game;

// Moving cards, and the aids that move them for the player.
public sealed partial class VirtualSolitaire
{
    /// <summary>Makes the move and fills in its record, or returns false with nothing changed.</summary>
    public bool moveCard(ref MoveCardData moveCardData)
    {
        var (cardId, srcDeckIndex) = (moveCardData.srcCardId, moveCardData.srcDeckIndex);
        if (getStack(moveCardData.srcStackType) is not { } src || getStack(moveCardData.destStackType) is not { } dest ||
            !src.isCanTake(cardId, srcDeckIndex) || !dest.isAcceptCardCount(src.getUntilLast(cardId, srcDeckIndex).Count) ||
            !CardMoveFinder.isCanMoveToDest(this, cardId, dest.type, moveCardData.destDeckIndex))
        {
            return false;
        }

        // The uncovered card is turned while the run is in the air, so the reveal assist sees the run in neither pile.
        moveCardData.destCardIds = src.removeUntilLast(cardId, srcDeckIndex);
        moveCardData.swapCardId = openLastCard(src.type, srcDeckIndex, false);
        dest.addCards(moveCardData.destCardIds, moveCardData.destDeckIndex, true);
        checkValidStacks();
        return true;
    }

    /// <summary>Moves a tapped card to the best pile. The record's destination pile stays -1 when there is none.</summary>
    public void autoMoveCard(ref MoveCardData moveCardData) => CardMoveFinder.autoMoveCard(this, ref moveCardData);

    /// <summary>Takes a move back. The record comes reversed: its source is where the cards lie now.</summary>
    public void undoMoveCard(ref MoveCardData moveCardData)
    {
        var src = getStack(moveCardData.srcStackType)!;
        moveCardData.destCardIds = src.removeUntilLast(moveCardData.srcCardId, moveCardData.srcDeckIndex);
        moveCardData.swapCardId = openLastCard(src.type, moveCardData.srcDeckIndex, true);
        if (moveCardData.destCardIds.Count > 0)
            getStack(moveCardData.destStackType)!.undoAddCards(moveCardData.destCardIds, moveCardData.destDeckIndex, true);
    }

    /// <summary>Turns a tableau pile's new top card, which the reveal assist may first exchange for a more useful one.</summary>
    public SwapCardId openLastCard(eStack stackType, int deckIndex, bool isUndo)
    {
        if (stackType != eStack.Tableau)
            return default;

        bool isAssisted = !isUndo && !isUseTanCardTable() && isApplyAutoTan();
        var swap = isAssisted ? VirtualTanHelper.findTableauSwapCardId(this, deckIndex) : default;
        if (swap.card1.cardId > 0)
        {
            swapSettingCardId(swap.card1.cardId, swap.card2.cardId);
            swap.trace();
        }

        m_tableau.getDeck(deckIndex).openLastCard(m_tableau);
        return swap;
    }

    /// <summary>What follows a move. Asking uses up the once-only offers of auto-complete and the magic move.</summary>
    public eCardMoveResult getCardMoveResult()
    {
        var result = peekCardMoveResult();
        m_isCheckedAutoComplete |= result == eCardMoveResult.Auto;
        m_isCheckedMagicMove |= result == eCardMoveResult.NoMoreCardToMove;
        return result;
    }

    /// <summary>The answer of <see cref="getCardMoveResult"/>, without using up an offer.</summary>
    public eCardMoveResult peekCardMoveResult()
    {
        if (!m_isCheckedAutoComplete && isEnableAutoComplete())
            return eCardMoveResult.Auto;

        return isComplete() ? eCardMoveResult.Complete : getRefusedMoveResult();
    }

    /// <summary>What follows a refused move: the offer of the magic move, for as long as it is due.</summary>
    public eCardMoveResult getRefusedMoveResult() =>
        !m_isCheckedMagicMove && isNoMoreCardToMove() ? eCardMoveResult.NoMoreCardToMove : eCardMoveResult.None;

    /// <summary>No move that could change the game is left. Never true while the stock or the waste holds a card.</summary>
    public bool isNoMoreCardToMove() =>
        m_waste.cardCount == 0 && !CardMoveFinder.isCanMoveToDest(this, eStack.Tableau, eStack.Foundation) &&
        !m_tableau.getDeckEnumerator().Any(hasUsefulTableauMove);

    public HintData findHint() => m_cardMoveFinder.findHint(this);

    public List<CardData> getWasteHintCardDatas() => CardMoveFinder.getAllTableauHintCardDatas(this);

    public List<int> openWaste()
    {
        var cardIds = m_waste.open();
        checkValidStacks();
        return cardIds;
    }

    public void recycleWaste() => m_waste.recycle();

    public void setWasteOpenCount(eWasteOpenCount wasteOpenCount) => m_waste.setOpenCount(wasteOpenCount);

    /// <summary>Gives the face-down cards new places. Null when there are fewer than two.</summary>
    public VirtualShuffle? shuffle()
    {
        var shuffle = new VirtualShuffle();
        shuffle.initialize();
        m_waste.getShuffleCardIds(shuffle);
        m_tableau.getShuffleCardIds(shuffle);
        if (shuffle.oriCardCount < 2)
            return null;

        shuffle.run(this, m_waste);
        m_waste.setShuffleCardIds(shuffle);
        m_tableau.setShuffleCardIds(shuffle);
        applyShuffleToSettingCardIds(shuffle);
        return shuffle;
    }

    /// <summary>
    /// Moves the most useful face-down tableau card to the end of the stock, and returns it as it lay in the tableau.
    /// Null when there is none.
    /// </summary>
    public VirtualCard? popMagicMoveCard()
    {
        var closeIds = m_tableau.getCloseCardIds();
        if (closeIds.Count == 0)
            return null;

        var candidates = closeIds.FindAll(id => m_tableau.findCanMoveDeckIndex(id) >= 0);
        if (candidates.Count == 0)
            candidates = closeIds.FindAll(id => m_foundation.findCanMoveDeckIndex(id) >= 0);
        if (candidates.Count == 0)
            candidates = closeIds;

        // A card is listed once for each run that it would let off a face-down card.
        var runBases = getFirstOpenCardRowsWhenExistCloseCard(m_tableau);
        List<int> preferred =
        [
            .. from id in candidates
               from runBase in runBases
               where m_tableau.isCanMoveSrcToDest(runBase, VirtualCard.getRow(id))
               select id,
        ];

        var card = m_tableau.popCard(SystemHelper.pickRand(preferred.Count > 0 ? preferred : candidates));
        m_waste.getDeck(0).addCard(card.id, 0, false, m_waste);
        return card;
    }

    public List<CardRow> getFirstOpenCardRowsWhenExistCloseCard(VirtualSolitaireStack stack) =>
        stack.getFirstOpenCardsWhenExistCloseCard().ConvertAll(VirtualCard.getRow);

    private bool hasUsefulTableauMove(VirtualDeck deck)
    {
        int baseId = deck.getFirstOpenCard(m_tableau);
        if (baseId == 0)
            return false;

        // A king that hides nothing would only wander between empty piles, and the top of a longer run between its twins.
        bool isBaseWorthMoving = !VirtualCard.getRow(baseId).isK || deck.existCloseCard(m_tableau);
        return (isBaseWorthMoving && m_tableau.findCanMoveDeckIndex(baseId) >= 0) ||
            (!isAtLeastOpen(deck.lastCardId) && m_tableau.findCanMoveDeckIndex(deck.lastCardId) >= 0);
    }
}
