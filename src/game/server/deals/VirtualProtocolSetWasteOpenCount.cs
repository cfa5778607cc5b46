namespace Game;

/// <summary>Changes how many cards the next draws turn. A restart goes back to the count that was dealt.</summary>
public sealed class VirtualProtocolSetWasteOpenCount : VirtualProtocolDeal
{
    protected override S2C process(C2S c2s, VirtualSolitaireDB solitaireDB)
    {
        solitaireDB.solitaire.setWasteOpenCount(((C2S_SetWasteOpenCount)c2s).wasteOpenCount);
        mark(solitaireDB);
        return new S2C_SetWasteOpenCount();
    }
}
