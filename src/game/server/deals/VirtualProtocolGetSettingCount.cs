namespace Game;

/// <summary>Answers how many deals have been dealt.</summary>
public sealed class VirtualProtocolGetSettingCount : VirtualProtocolDeal
{
    protected override S2C process(C2S c2s, VirtualSolitaireDB solitaireDB) =>
        new S2C_GetSettingCount { settingCount = solitaireDB.solitaire.settingCount };
}
