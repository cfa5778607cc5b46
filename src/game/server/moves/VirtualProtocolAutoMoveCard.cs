/*
 * Lets the solitaire choose the destination of a tapped card; a card with nowhere to go still gets
 * a successful reply.
 */
namespace Game;

/// <summary>Moves a tapped card to the pile that suits it best.</summary>
public sealed class VirtualProtocolAutoMoveCard : VirtualProtocolDeal
{
    protected override S2C process(C2S c2s, VirtualSolitaireDB solitaireDB)
    {
        var request = (C2S_AutoMoveCard)c2s;
        var move = new MoveCardData(request.cardId, request.deckSiblingIndex, request.deckIndex, request.stackType);

        var solitaire = solitaireDB.solitaire;
        solitaire.autoMoveCard(ref move);
        // autoMoveCard writes its choice into move through ref; a negative index means no
        // destination, so nothing is marked.
        if (move.destDeckIndex < 0)
            return new S2C_AutoMoveCard { moveCardData = move, cardMoveResult = solitaire.getRefusedMoveResult() };

        mark(solitaireDB);
        return new S2C_AutoMoveCard { moveCardData = move, cardMoveResult = solitaire.getCardMoveResult() };
    }
}
