namespace Game;

/// <summary>Answers the card backs that the player owns.</summary>
public sealed class VirtualProtocolGetCardBack : VirtualGameProtocol
{
    public override S2C process(C2S c2s) =>
        read(out VirtualCardDB cardDB) ? new S2C_GetCardBack { cardBack = cardDB.cardBack } : fail(eProtocolError.FailedFindDB);
}
