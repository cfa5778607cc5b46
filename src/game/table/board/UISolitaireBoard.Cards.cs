/*
 * Passes requests for cards on to the UIStack in m_stacks whose type matches, so that callers need
 * only a stack type, a pile index and a card id. The methods that go through stackOf throw when
 * the board has no such stack, while those that use getStack with a null check do nothing or
 * return null. Two methods do more than pass on: swapCardId exchanges ids between two cards, and
 * openWaste decides whether a draw gets an undo record, using the flag that setting raises for a
 * new deal.
 */
namespace Game;

// The one way to the cards: by stack, pile and card id.
public sealed partial class UISolitaireBoard
{
    public UIStack? getStack(eStack stackType) => m_stacks.Find(stack => stack.stackType == stackType);

    public int getCardCount(eStack stackType, int deckIndex) => stackOf(stackType).getCardCount(deckIndex);

    public int getAllCardCount(eStack stackType) => stackOf(stackType).getAllCardCount();

    public int getCloseCardCount(eStack stackType) => stackOf(stackType).getCloseCardCount();

    public UICard? getLastCard(eStack stackType, int deckIndex) => getStack(stackType)?.getLastCard(deckIndex);

    public Vector3 getPushPosition(eStack stackType, int deckIndex) => stackOf(stackType).getPushPosition(deckIndex);

    public Vector3 getDeckPosition(eStack stackType, int deckIndex) => stackOf(stackType).getDeckPosition(deckIndex);

    public Vector3 getCardPosition(eStack stackType, int deckIndex, int cardId) =>
        stackOf(stackType).getCardPosition(deckIndex, cardId);

    public Vector3 getLastCardPosition(eStack stackType, int deckIndex) => stackOf(stackType).getLastCardPosition(deckIndex);

    public List<UICard> popCardToLast(eStack stackType, int cardId, int deckIndex) =>
        stackOf(stackType).popCardToLast(cardId, deckIndex);

    public UICard? popCard(eStack stackType, int cardId, int deckIndex, bool isReposition) =>
        stackOf(stackType).popCard(cardId, deckIndex, isReposition);

    /// <summary>Lays the cards on the pile that the first of them names, leaving them where they are on the screen.</summary>
    public void pushCard(List<UICard> cards) => stackOf(cards[0].stackType).pushCard(cards);

    public void openLastCard(eStack stackType, int deckIndex, bool isUndo) => stackOf(stackType).openLastCard(deckIndex, isUndo);

    public void closeCard(eStack stackType, int deckIndex, int cardId) => stackOf(stackType).closeCard(deckIndex, cardId);

    /// <summary>Follows the server in exchanging two face-down cards. An empty record is ignored.</summary>
    public void swapCardId(SwapCardId swapCardId)
    {
        if (swapCardId.card1.cardId <= 0)
            return;

        // Both cards are found before either id changes. With ids 5 and 9 in one pile, giving 9 to
        // the first card too early would leave two cards answering to 9, and the second search
        // could return the wrong one.
        var (card1, card2) = (find(swapCardId.card1), find(swapCardId.card2));
        card1?.setCardId(swapCardId.card2.cardId);
        card2?.setCardId(swapCardId.card1.cardId);

        UICard? find(CardData data)
        {
            // An unknown stack type throws in stackOf, but an unknown card id gives null, which
            // the two calls above pass over.
            var card = stackOf(data.stackType).getDeck(data.deckIndex).findCard(data.cardId);
            Console.assert(card != null, "Invalid cardId {0}", data.cardId);
            return card;
        }
    }

    public void getCollisionData(UIDragCollisionData collisionData)
    {
        // TakeWhile is lazy: it tests the flag again before each stack, after the one before has
        // had its turn. The first stack to report a collision therefore ends the search.
        foreach (var stack in m_stacks.TakeWhile(_ => !collisionData.isCollisioned))
            stack.getCollisionData(collisionData);
    }

    public void showCardMark(eStack stackType, bool isShow, Color showColor) =>
        getStack(stackType)?.showCardMark(isShow, showColor);

    public void refreshCardImage() => m_stacks.ForEach(stack => stack.refreshCardImage());

    public void shakeNotMoveCard(eStack stackType, int deckIndex, int cardId) =>
        getStack(stackType)?.shakeNotMoveCard(deckIndex, cardId);

    /// <summary>
    /// The hinted cards may lie in different stacks, so the stack is looked up for each entry.
    /// </summary>
    public void shakeHintCards(List<CardData> cardDatas) =>
        cardDatas.ForEach(data => getStack(data.stackType)?.shakeHintCard(data));

    public void openWaste(List<int> openCardIds, SwapCardId swapCardId, bool isUndo)
    {
        // The ids are exchanged before the waste opens, so that openCardIds is matched against the
        // new ones. An undo leaves the ids as they are.
        if (!isUndo)
            this.swapCardId(swapCardId);

        // The first draw belongs to the deal, not to the player, so it cannot be taken back.
        if (m_isOpeningDrawDue)
        {
            // Lowered at the first opening, so the draws after it reach the recording below.
            m_isOpeningDrawDue = false;
            waste.open(openCardIds, isUndo);
            return;
        }

        // Undo steps added while the waste opens fall between these two calls and so belong to one
        // record.
        UndoManager.instance.beginRecord();
        waste.open(openCardIds, isUndo);
        UndoManager.instance.endRecord();
    }

    public void recycleWaste(Action? callback) => waste.recycle(callback);

    public void fillFromBehindWaste(int cardId) => waste.fillFromBehind(cardId);

    public void undoWasteOpen(List<int> cardIds) => waste.undoOpen(cardIds);

    public void undoWasteClose(int cardId) => waste.undoClose(cardId);

    public void undoRecycle(List<int> cardIds) => waste.undoRecycle(cardIds);

    public void undoFillFromBehindWaste(int fillCardId) => waste.undoFillFromBehind(fillCardId);

    /// <summary>
    /// For callers that cannot go on without a stack: a wrong type fails here by name and not later
    /// as a null reference.
    /// </summary>
    private UIStack stackOf(eStack stackType) =>
        getStack(stackType) ?? throw new ArgumentException($"Invalid stackType {stackType}", nameof(stackType));
}
