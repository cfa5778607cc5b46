namespace Game;

/// <summary>Answers whether the shop can open.</summary>
public sealed class VirtualProtocolShopInfo : VirtualGameProtocol
{
    public override S2C process(C2S c2s) => read(out VirtualAdsDB _) ? new S2C_ShopInfo() : fail(eProtocolError.FailedFindDB);
}
