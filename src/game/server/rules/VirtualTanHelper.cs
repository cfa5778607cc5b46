namespace Game;

/// <summary>
/// The reveal assist: exchanges a card about to be turned for one that can be played at once. Only cards that the
/// player has never seen take part, so the exchange cannot be noticed.
/// </summary>
public static class VirtualTanHelper
{
    /// <summary>A possible substitute, and the stack in which it lies.</summary>
    public readonly struct FindCardInfo
    {
        public readonly eStack stackType;
        public readonly int cardId;

        public FindCardInfo(eStack stackType, int cardId)
        {
            Console.assert(stackType != eStack.None, "Invalid stack type {0}", stackType);
            Console.assert(cardId > 0, "Invalid card id {0}", cardId);
            this.stackType = stackType;
            this.cardId = cardId;
        }
    }

    /// <summary>Assists the top card of a tableau pile. Returns the default value when it made no exchange.</summary>
    public static SwapCardId findTableauSwapCardId(VirtualSolitaire solitaire, int lastDeckIndex) =>
        assist(solitaire, solitaire.tableau, solitaire.tableau.getDeck(lastDeckIndex).lastCardId, lastDeckIndex);

    /// <summary>Assists the card that the next draw would leave on top.</summary>
    public static SwapCardId findWasteSwapCardId(VirtualSolitaire solitaire) =>
        assist(solitaire, solitaire.waste, solitaire.waste.getWillLastOpenCardId(solitaire.waste), 0);

    /// <summary>Adds a card from the stock and one from the tableau that would fit on another tableau pile.</summary>
    public static void findContinuousInTableau(
        VirtualSolitaire solitaire, int lastCardId, int lastDeckIndex, List<FindCardInfo> findCardInfos)
    {
        var topIds = solitaire.tableau.getLastCardIds(lastDeckIndex);
        SystemHelper.shuffle(topIds);

        var wantedIds = unseen(solitaire, lastCardId, topIds.SelectMany(id => VirtualCard.getRow(id).descendIds));
        addFirst(findCardInfos, eStack.Waste, wantedIds, getWasteCloseCardIds(solitaire).Contains);
        addFirst(findCardInfos, eStack.Tableau, wantedIds, solitaire.tableau.isClose);
    }

    /// <summary>Adds the next card of one foundation pile and, while a pile is empty, an ace from each stack.</summary>
    public static void findContinuousInFoundation(VirtualSolitaire solitaire, int lastCardId, List<FindCardInfo> findCardInfos)
    {
        var (tableau, waste) = (solitaire.tableau, solitaire.waste);
        var nextIds = getFoundationLastOpenCardIds(solitaire).Select(id => VirtualCard.getRow(id).ascendId);
        int nextId = unseen(solitaire, lastCardId, nextIds).Find(id => tableau.isClose(id) || waste.isClose(id));
        if (nextId > 0)
            findCardInfos.Add(new FindCardInfo(tableau.isClose(nextId) ? eStack.Tableau : eStack.Waste, nextId));

        if (solitaire.foundation.getEmptyDeckCount() == 0)
            return;

        var cards = GameTableManager.instance.table<CardTable>(eTable.Card);
        var aceIds = unseen(solitaire, lastCardId, cards.aceIds);
        addFirst(findCardInfos, eStack.Tableau, aceIds, tableau.isClose);
        addFirst(findCardInfos, eStack.Waste, aceIds, waste.isClose);
    }

    public static SwapCardId makeSwap(
        VirtualSolitaire solitaire, VirtualSolitaireStack lastStack, int lastCardId, int lastDeckIndex, FindCardInfo findCardInfo)
    {
        var findStack = solitaire.getStack(findCardInfo.stackType)!;
        int findCardId = findCardInfo.cardId;

        var lastCard = lastStack.popCardOnly(lastCardId)!;
        var findCard = findStack.popCardOnly(findCardId)!;
        (lastCard.id, findCard.id) = (findCardId, lastCardId);
        findStack.addCard(findCard);
        lastStack.addCard(lastCard);

        var lastDeck = lastStack.getDeck(lastDeckIndex);
        var findDeck = findStack.getDeck(findCard.deckIndex);
        if (lastDeck == findDeck)
        {
            lastDeck.swapCardId(lastCardId, findCardId);
        }
        else
        {
            findDeck.replaceCardId(findCardId, lastCardId);
            lastDeck.replaceCardId(lastCardId, findCardId);
        }

        return new SwapCardId(
            new CardData(lastStack.type, lastDeckIndex, 0, lastCardId),
            new CardData(findStack.type, findCard.deckIndex, 0, findCardId));
    }

    public static HashSet<int> getWasteCloseCardIds(VirtualSolitaire solitaire) =>
        [.. solitaire.waste.getCloseCardIds().Where(id => !solitaire.isAtLeastOpen(id))];

    public static List<int> getFoundationLastOpenCardIds(VirtualSolitaire solitaire)
    {
        var topIds = solitaire.foundation.getLastCardIds();
        SystemHelper.shuffle(topIds);
        return topIds;
    }

    private static SwapCardId assist(VirtualSolitaire solitaire, VirtualSolitaireStack stack, int cardId, int deckIndex)
    {
        if (cardId == 0 || solitaire.isAtLeastOpen(cardId) || VirtualCard.getRow(cardId) is { isA: true } or { isK: true })
            return default;

        List<FindCardInfo> candidates = [];
        findContinuousInTableau(solitaire, cardId, stack.type == eStack.Tableau ? deckIndex : -1, candidates);
        findContinuousInFoundation(solitaire, cardId, candidates);
        return candidates.Count == 0 ? default : makeSwap(solitaire, stack, cardId, deckIndex, SystemHelper.pickRand(candidates));
    }

    private static List<int> unseen(VirtualSolitaire solitaire, int lastCardId, IEnumerable<int> cardIds) =>
        [.. cardIds.Where(id => id != 0 && id != lastCardId && !solitaire.isAtLeastOpen(id))];

    private static void addFirst(List<FindCardInfo> findCardInfos, eStack stackType, List<int> cardIds, Predicate<int> isThere)
    {
        if (cardIds.Find(isThere) is > 0 and int cardId)
            findCardInfos.Add(new FindCardInfo(stackType, cardId));
    }
}
