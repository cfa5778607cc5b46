namespace Game;

/// <summary>Deals the same game again from its start.</summary>
public sealed class VirtualProtocolRestart : VirtualProtocolDeal
{
    protected override S2C process(C2S c2s, VirtualSolitaireDB solitaireDB)
    {
        if (!solitaireDB.restart())
            return fail(eProtocolError.FailedRestart);

        mark(solitaireDB);
        return new S2C_Restart { solitaire = solitaireDB.solitaire };
    }
}
