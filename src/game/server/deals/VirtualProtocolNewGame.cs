/*
 * Supplies only the dealing step; the base's process has already counted the game and marked the
 * databases.
 */
namespace Game;

/// <summary>Deals a game.</summary>
public sealed class VirtualProtocolNewGame : VirtualProtocolNextDeal
{
    protected override S2C deal(VirtualSolitaireDB solitaireDB, VirtualStatistics statistics)
    {
        solitaireDB.newGame();
        return new S2C_NewGame { solitaire = solitaireDB.solitaire };
    }
}
