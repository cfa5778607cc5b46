/*
 * Checks the row and the ownership, then takes the payment, and only then changes the card
 * database, so a refusal leaves the owned backs as they were.
 */
namespace Game;

/// <summary>Buys a card back with stars, without selecting it.</summary>
public sealed class VirtualProtocolBuyCardBack : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualCardDB cardDB) || !read(out VirtualItemDB itemDB))
            return fail(eProtocolError.FailedFindDB);
        if (tables.getRow<CardBackRow>(eTable.CardBack, ((C2S_BuyCardBack)c2s).cardBackId) is not { } row)
            return fail(eProtocolError.FailedFindTableRow);
        // Tested before spend, because buy passes over an owned back in silence and the stars
        // would be gone.
        if (cardDB.cardBack.exist(row.id))
            return fail(eProtocolError.AlreadyBuy);
        if (!spend(itemDB, eItem.Star, row.buyStar, out var star, out var error))
            return warn(error);

        cardDB.cardBack.buy(row.id);
        mark(cardDB);
        return new S2C_BuyCardBack { cardBackId = row.id, item = star };
    }
}
