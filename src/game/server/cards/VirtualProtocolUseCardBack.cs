/*
 * Changes the selection only to a back in the owned list, which keeps the rule that isWhole tests
 * when the card database is read from a save.
 */
namespace Game;

/// <summary>Selects an owned card back.</summary>
public sealed class VirtualProtocolUseCardBack : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        int cardBackId = ((C2S_UseCardBack)c2s).cardBackId;
        if (!read(out VirtualCardDB cardDB))
            return fail(eProtocolError.FailedFindDB);
        if (!cardDB.cardBack.exist(cardBackId))
            return fail(eProtocolError.NotExistItem);

        cardDB.cardBack.selectCardBackId = cardBackId;
        mark(cardDB);
        return new S2C_UseCardBack { cardBackId = cardBackId };
    }
}
