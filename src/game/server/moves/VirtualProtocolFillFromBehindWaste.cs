namespace Game;

/// <summary>Refills the fan after its top card was played.</summary>
public sealed class VirtualProtocolFillFromBehindWaste : VirtualProtocolDeal
{
    protected override S2C process(C2S c2s, VirtualSolitaireDB solitaireDB) =>
        new S2C_FillFromBehindWaste { fillCardId = solitaireDB.solitaire.waste.fillFromBehind() };
}
