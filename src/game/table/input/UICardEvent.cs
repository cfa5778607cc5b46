namespace Game;

/// <summary>What a press and a tap do to a card, which depends on the stack that it lies in. The server judges both.</summary>
public class UICardEvent
{
    public eStack statckType { get; private set; }

    protected static UICardEventTrigger trigger => UICardEventTrigger.instance;

    public static UICardEvent create(eStack stackType)
    {
        var cardEvent = stackType switch
        {
            eStack.Tableau => new UICardTableauEvent(),
            eStack.Waste => new UICardWasteEvent(),
            _ => new UICardEvent(),
        };
        cardEvent.statckType = stackType;
        return cardEvent;
    }

    /// <summary>Lifts the card and those on it, if the server says that it can be taken.</summary>
    public virtual void requestIsOpen(eStack stackType, int deckIndex, int cardId, bool isOpen)
    {
        if (trigger.existPopCards)
            return;

        var request = new C2S_IsOpenCard { stackType = stackType, deckIndex = deckIndex, cardId = cardId };
        GameServerManager.instance.requestVirtual<S2C_IsOpenCard>(request, reply =>
        {
            if (reply.isOpen)
                trigger.popCardToLast(stackType, deckIndex, cardId);
        });
    }

    /// <param name="callback">Told, once the card has landed, whether it moved.</param>
    public virtual void onClick(CardPosition cardPosition, bool isOpen, int cardId, Action<bool> callback)
    {
        if (isOpen)
            requestAutoMoveCard(cardPosition, cardId, false, callback);
    }

    protected void requestAutoMoveCard(CardPosition cardPosition, int cardId, bool isFillFromBehindWaste, Action<bool> callback)
    {
        if (!trigger.isFirstPopCard(cardId))
            return;

        var request = new C2S_AutoMoveCard
        {
            cardId = cardPosition.cardIds[0],
            deckIndex = cardPosition.deckIndex,
            deckSiblingIndex = cardPosition.firstCardDeckSiblingIndex,
            stackType = statckType,
        };
        GameServerManager.instance.requestVirtual<S2C_AutoMoveCard>(request, reply =>
        {
            if (reply.moveCardData.destDeckIndex < 0)
            {
                trigger.restorePopCard(() =>
                {
                    GameHelper.checkCardMoveResult(reply.cardMoveResult);
                    callback(false);
                });
            }
            else
            {
                GameSoundManager.instance.playOneShot(eSoundId.Card_01);
                trigger.playMove(reply.moveCardData, reply.cardMoveResult, isFillFromBehindWaste, () => callback(true));
            }
        }, () => trigger.restorePopCard(null));
    }
}
