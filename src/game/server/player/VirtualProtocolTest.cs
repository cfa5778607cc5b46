namespace Game;

/// <summary>Answers whether the player's data can be read.</summary>
public sealed class VirtualProtocolTest : VirtualGameProtocol
{
    public override S2C process(C2S c2s) => read(out VirtualUserDB _) ? new S2C_Test() : fail(eProtocolError.FailedFindDB);
}
