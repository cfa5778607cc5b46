/*
 * Selects only a pack that findCardPack returns, because getSelectCardPack later looks the
 * selection up and returns it without a null test.
 */
namespace Game;

/// <summary>Selects an owned pack.</summary>
public sealed class VirtualProtocolUseCardPack : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualCardDB cardDB))
            return fail(eProtocolError.FailedFindDB);
        if (cardDB.findCardPack(((C2S_UseCardPack)c2s).packId) is not { } pack)
            return fail(eProtocolError.NotExistItem);

        cardDB.selectPackId = pack.packId;
        mark(cardDB);
        return new S2C_UseCardPack { cardPack = pack };
    }
}
