namespace Game;

/// <summary>The base of the handlers that need nothing but the deal.</summary>
public abstract class VirtualProtocolDeal : VirtualGameProtocol
{
    public override S2C process(C2S c2s) =>
        read(out VirtualSolitaireDB solitaireDB) ? process(c2s, solitaireDB) : fail(eProtocolError.FailedFindDB);

    protected abstract S2C process(C2S c2s, VirtualSolitaireDB solitaireDB);
}
