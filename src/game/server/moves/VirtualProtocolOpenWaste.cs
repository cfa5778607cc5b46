namespace Game;

/// <summary>Draws from the stock. A player who keeps restarting is also shown the tableau cards that can move.</summary>
public sealed class VirtualProtocolOpenWaste : VirtualProtocolDeal
{
    protected override S2C process(C2S c2s, VirtualSolitaireDB solitaireDB)
    {
        var solitaire = solitaireDB.solitaire;
        var reply = new S2C_OpenWaste { openCardIds = solitaire.openWaste() };
        if (solitaire.restartCount >= tables.getConstantValue(eConstantId.NumberOfPlayWithWasteHint))
            reply.hintCardDatas = solitaire.getWasteHintCardDatas();

        mark(solitaireDB);
        return reply;
    }
}
