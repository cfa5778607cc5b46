namespace Game;

/// <summary>Answers whether a card is face up; in the waste, whether it is the top card.</summary>
public sealed class VirtualProtocolIsOpenCard : VirtualProtocolDeal
{
    protected override S2C process(C2S c2s, VirtualSolitaireDB solitaireDB)
    {
        var request = (C2S_IsOpenCard)c2s;
        bool isOpen = solitaireDB.solitaire.isOpenCard(request.stackType, request.cardId, request.deckIndex);
        return new S2C_IsOpenCard { isOpen = isOpen };
    }
}
