/*
 * Checks the timer for the kind of draw asked for, starts it again, then lets the probability
 * table pick a row. The row decides both the cards shown and the stars, so the cards only
 * illustrate a result already drawn.
 */
namespace Game;

/// <summary>
/// Draws three cards, which pay stars when they are three of a kind. An advertisement buys one more draw a day.
/// </summary>
public sealed class VirtualProtocolBonusEventDraw : VirtualGameProtocol
{
    /// <summary>
    /// Splits the numbers into 1 to 6 and 7 to 13, so the two numbers of a miss always differ and
    /// can never make three of a kind.
    /// </summary>
    private const int FIRST_HIGH_NUMBER = 7;

    public override S2C process(C2S c2s)
    {
        bool isShowAds = ((C2S_BonusEventDraw)c2s).isShowAds;
        if (!read(out VirtualPlayDB playDB) || !read(out VirtualItemDB itemDB))
            return fail(eProtocolError.FailedFindDB);
        if (tables.getTable<BonusEventProbabilityTable>(eTable.BonusEventProbability) is not { } odds ||
            tables.getTable<CardTable>(eTable.Card) is not { } cards)
        {
            return fail(eProtocolError.FailedFindTable);
        }

        // The two kinds of draw have separate timers, so using one does not block the other.
        if (SystemHelper.isCoolTime(isShowAds ? playDB.bonusEventAdsCoolTime : playDB.bonusEventDrawCoolTime))
            return fail(eProtocolError.StillCoolTime);

        if (isShowAds)
            playDB.bonusEventAdsCoolTime = VirtualPlayDB.nextMidnight().Ticks;
        else if (tables.getRow<BonusEventRow>(eTable.BonusEvent, 1) is { } bonusEvent)
            playDB.bonusEventDrawCoolTime = SystemHelper.getDateTimeAfterNow(bonusEvent.coolTime).Ticks;
        else
            return fail(eProtocolError.FailedFindTableRow);

        // Reached only after every failing return, so a refused draw leaves both timers as they
        // were.
        mark(playDB);
        var row = odds.draw();
        return new S2C_BonusEventDraw
        {
            drawCoolTime = playDB.bonusEventDrawCoolTime,
            adsCoolTime = playDB.bonusEventAdsCoolTime,
            cardIds = row.getNumber() is > 0 and int number ? shuffled(cards.findIdByNumber(number))[1..] : drawMiss(cards),
            star = row.rewardStar > 0 ? grant(itemDB, eItem.Star, row.rewardStar) : null,
            drawRowId = row.id,
        };
    }

    // Always a pair and a single, half the time with the pair first, so that a miss feels close.
    private static List<int> drawMiss(CardTable cards)
    {
        int lowNumber = Rng.range(1, FIRST_HIGH_NUMBER);
        int highNumber = Rng.range(FIRST_HIGH_NUMBER, Constant.MAX_CARD_NUMBER_IN_SHUIT + 1);
        var low = shuffled(cards.findIdByNumber(lowNumber));
        var high = shuffled(cards.findIdByNumber(highNumber));
        // Dropping one of two shuffled pairs leaves a pair and a single in any order, and the pair
        // may be of either number. The other branch always shows the low pair first.
        return Rng.range(0, 2) == 1 ? shuffled([low[0], low[1], high[0], high[1]])[1..] : [low[0], low[1], high[0]];
    }

    /// <summary>
    /// Shuffles the given list in place and returns that same list, so calls can be chained.
    /// </summary>
    private static List<int> shuffled(List<int> cardIds)
    {
        SystemHelper.shuffle(cardIds);
        return cardIds;
    }
}
