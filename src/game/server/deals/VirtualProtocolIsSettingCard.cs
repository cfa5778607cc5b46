namespace Game;

/// <summary>Answers whether there is a deal to continue.</summary>
public sealed class VirtualProtocolIsSettingCard : VirtualProtocolDeal
{
    protected override S2C process(C2S c2s, VirtualSolitaireDB solitaireDB) =>
        new S2C_IsSettingCard { isSettingCard = solitaireDB.solitaire.isSettingCard() };
}
