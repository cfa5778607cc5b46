namespace Game;

// Bringing the lifted run down again: on another pile, or where it came from.
public sealed partial class UICardEventTrigger
{
    /// <summary>Shows a drop or a tap that the server has accepted. All that it causes until it lands is one undo step.</summary>
    public void playMove(MoveCardData moveCardData, eCardMoveResult result, bool isFillFromBehindWaste, Action? callback)
    {
        UndoManager.instance.beginRecord();
        UndoManager.instance.add(new UndoMove(moveCardData));
        translateMove(moveCardData, false, () =>
        {
            UndoManager.instance.endRecord();
            GameHelper.checkCardMoveResult(result);
            callback?.Invoke();
        });

        if (isFillFromBehindWaste)
            GameServerManager.instance.requestFillFromBehindWaste();
    }

    /// <summary>Flies the lifted run to the move's destination.</summary>
    public void translateMove(MoveCardData moveCardData, bool isUndo, Action? callback)
    {
        if (!isUndo)
            m_board.swapCardId(moveCardData.swapCardId);
        var target = m_board.getPushPosition(moveCardData.destStackType, moveCardData.destDeckIndex);
        moveToDestCard(moveCardData, isUndo);
        translate(target, callback);
    }

    /// <summary>Pulls one face-down card out of its pile and flies it to the stock.</summary>
    public void translateMagicMove(MoveCardData moveCardData, Action? callback)
    {
        popCard(moveCardData.srcStackType, moveCardData.srcDeckIndex, moveCardData.srcCardId, true);
        moveToDestCard(moveCardData, false);
        translate(m_board.getDeckPosition(moveCardData.destStackType, moveCardData.destDeckIndex), callback);
    }

    /// <summary>Refuses the lifted run and flies it back.</summary>
    public void restorePopCard(Action? callback)
    {
        GameSoundManager.instance.playOneShot(eSoundId.Card_02);
        GameVibrationManager.instance.vibrate(this, eVibrationId.CantMoveCard);
        translate(m_initPopCardPosition, callback);
    }

    /// <summary>Lands the lifted run on the pile that its cards name.</summary>
    public void pushCard(Action? callback)
    {
        m_popCards.ForEach(card => card.resetImageLocalPosition());
        m_board.pushCard(m_popCards);
        m_tempCardShadow.node.setParent(getFirstPopCard().shadowParent);
        m_tempCardShadow.fadeIn(null);
        setPoppedFlag(false);
        m_popCards = [];
        callback?.Invoke();
    }

    public void closeCard(eStack stackType, int deckIndex, int cardId) => m_board.closeCard(stackType, deckIndex, cardId);

    public void getCollisionData(UIDragCollisionData collisionData) => m_board.getCollisionData(collisionData);

    private void translate(Vector3 translatePosition, Action? callback)
    {
        setPopCardParent();
        m_translator.translate(translatePosition, callback);
    }

    private void moveToDestCard(MoveCardData move, bool isUndo)
    {
        m_board.openLastCard(move.srcStackType, move.srcDeckIndex, isUndo);
        foreach (var card in m_popCards)
            card.setStackTypeAndDeckIndex(move.destStackType, move.srcDeckSiblingIndex, move.destDeckIndex);
        if (isUndo)
            return;

        var first = getFirstPopCard();
        User.instance.play.heartPoint.add(move.srcStackType, move.destStackType, first.id, first.node.position);
    }
}
