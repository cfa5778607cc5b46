namespace Game;

/// <summary>Answers whether a Shuffle item is held and would be of use: the tableau must still hide a card.</summary>
public sealed class VirtualProtocolIsEnableShuffle : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualSolitaireDB solitaireDB) || !read(out VirtualItemDB itemDB))
            return fail(eProtocolError.FailedFindDB);

        int inWaste = solitaireDB.solitaire.waste.getEnableShuffleCardCount();
        int inTableau = solitaireDB.solitaire.tableau.getEnableShuffleCardCount();
        bool isHeld = itemDB.items.enough(eItem.Shuffle, 1, 0);
        return new S2C_IsEnableShuffle { isEnable = isHeld && inTableau > 0 && inWaste + inTableau > 1 };
    }
}
