namespace Game;

/// <summary>Answers the packs that the player owns.</summary>
public sealed class VirtualProtocolGetCardPack : VirtualGameProtocol
{
    public override S2C process(C2S c2s) => read(out VirtualCardDB cardDB)
        ? new S2C_GetCardPack { cardPackIds = cardDB.getCardPackIds() }
        : fail(eProtocolError.FailedFindDB);
}
