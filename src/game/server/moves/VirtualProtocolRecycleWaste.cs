namespace Game;

/// <summary>Turns the drawn cards back into the stock.</summary>
public sealed class VirtualProtocolRecycleWaste : VirtualProtocolDeal
{
    protected override S2C process(C2S c2s, VirtualSolitaireDB solitaireDB)
    {
        solitaireDB.recycleWaste();
        mark(solitaireDB);
        return new S2C_RecycleWaste();
    }
}
