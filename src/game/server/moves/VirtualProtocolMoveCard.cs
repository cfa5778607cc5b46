namespace Game;

/// <summary>Moves a dragged card or run. A refusal is a successful reply, so that no error box opens.</summary>
public sealed class VirtualProtocolMoveCard : VirtualProtocolDeal
{
    protected override S2C process(C2S c2s, VirtualSolitaireDB solitaireDB)
    {
        var request = (C2S_MoveCard)c2s;
        var move = new MoveCardData(
            request.srcCardId, request.srcCardDeckSiblingIndex, request.srcDesckIndex, request.srcStackType)
        {
            destDeckIndex = request.destDesckIndex,
            destStackType = request.destStackType,
        };

        var solitaire = solitaireDB.solitaire;
        if (!solitaire.moveCard(ref move))
            return new S2C_MoveCard { moveCardData = move, cardMoveResult = solitaire.getRefusedMoveResult() };

        mark(solitaireDB);
        return new S2C_MoveCard { isMovable = true, moveCardData = move, cardMoveResult = solitaire.getCardMoveResult() };
    }
}
