namespace Game;

/// <summary>Counts the deal as lost and deals the next one.</summary>
public sealed class VirtualProtocolGiveUpGame : VirtualProtocolNextDeal
{
    protected override S2C deal(VirtualSolitaireDB solitaireDB, VirtualStatistics statistics)
    {
        solitaireDB.giveUpGame();
        statistics.setEndPlay(isGiveUp: true);
        return new S2C_GiveUpGame { solitaire = solitaireDB.solitaire, winStraight = statistics.winStraight };
    }
}
