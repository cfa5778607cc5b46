/*
 * Checks the card tables by computing what each row must hold and comparing the two. The ids alone
 * fix a card's number, suit, colour and neighbours, so one pass of rules covers the deck and the
 * preset deals. The tutorial is checked by simulation: a card's slide is timed with the game's own
 * settings, and the stored deal of each draw count is loaded and its steps tried on it. A broken
 * rule is reported and the checks go on; only an unreadable deal ends its own part early.
 */
using Game;

namespace Zemora.Tools;

/// <summary>The deck, the preset deals and the tutorial's deal.</summary>
public sealed class CardTableCheck : TableCheck
{
    private const int RANKS = Constant.MAX_CARD_NUMBER_IN_SHUIT;

    protected override void check()
    {
        // The ids 1 to MAX_CARD_COUNT in order; the preset deals are compared with this array too,
        // so it must stay sorted.
        int[] deck = [.. Enumerable.Range(1, Constant.MAX_CARD_COUNT)];
        var cards = tables.rows<CardRow>(eTable.Card);
        requireRows(eTable.Card, deck);
        // With 13 ranks, id 14 gives number 13 % 13 + 1 = 1 and suit 13 / 13 + 1 = 2, the ace of
        // the second suit. The bound on the id rejects surplus rows, while requireRows above finds
        // the missing ones.
        requireOfAll<CardRow>(eTable.Card,
            card => card.id <= deck.Length &&
                card.number == (card.id - 1) % RANKS + 1 && (int)card.suit == (card.id - 1) / RANKS + 1,
            "ids run from ace to king through spades, hearts, diamonds and clubs");
        requireOfAll<CardRow>(eTable.Card,
            card => card.color == (card.suit is eCardSuit.Heart or eCardSuit.Diamond ? eCardColor.Red : eCardColor.Black),
            "the colour is not its suit's");
        requireOfAll<CardRow>(eTable.Card,
            card => card.nextId == (card.isK ? 0 : card.id + 1) && card.ascendId == card.nextId,
            "nextId and ascendId are the next card of the suit, or 0 for a king");
        // Both sides are sorted, so the order in the column is free. An ace has no lower card, and
        // DefaultIfEmpty turns its empty list into a single 0, which the row must hold.
        requireOfAll<CardRow>(eTable.Card,
            card => card.descendIds.Order().SequenceEqual(cards
                .Where(lower => lower.number == card.number - 1 && lower.color != card.color)
                .Select(lower => lower.id).Order().DefaultIfEmpty()),
            "descendIds are the two lower cards of the other colour, or 0 for an ace");
        // Comparing the sorted ids with the deck finds a missing, a repeated and an unknown card
        // in one step.
        requireOfAll<TanCardRow>(eTable.TanCard, deal => deal.cardIds.Order().SequenceEqual(deck), "a deal holds each card once");

        // A step that shows itself while its card still flies would point at where the card was.
        float flight = longestCardFlight();
        requireOfAll<TutorialRow>(eTable.Tutorial, step => step.cardId == 0 || step.activeDelay > flight,
            $"a card's step waits longer than a card's flight, {flight:0.00} s");

        checkSnapshot(Constant.WASTE_OPEN_CARD_COUNT_ONE);
        checkSnapshot(Constant.WASTE_OPEN_CARD_COUNT_THREE);
    }

    /// <summary>The seconds that a card takes to slide the height of the screen.</summary>
    private static float longestCardFlight()
    {
        // The slide is stepped at 30 frames a second, so the result is a whole number of frames:
        // 12 steps give 0.4 s.
        const float FRAME = 1 / 30f;
        var settings = GameSettings.instance.solitaire;
        var (position, target, velocity) = (Vector3.Zero, new Vector3(0, Screen.HEIGHT / Canvas.PIXELS_PER_UNIT, 0), Vector3.Zero);
        float seconds = 0;
        // The epsilon is compared with a squared distance. The limit of 10 seconds ends the loop
        // for settings with which the card never comes close enough.
        for (; Vector3.DistanceSquared(position, target) > settings.cardMoveSmoothEpsilon && seconds < 10; seconds += FRAME)
            position = MathEx.smoothDamp(position, target, ref velocity, settings.cardMoveSmoothTime, FRAME);
        return seconds;
    }

    /// <summary>
    /// Tries the tutorial's card steps, in the table's order, on one stored deal. A step without a
    /// move is reported and the next is still tried.
    /// </summary>
    private void checkSnapshot(int drawCount)
    {
        string path = $"Tutorial/{GameSettings.instance.tutorial.snapShotFileName}_{drawCount}";
        string file = path + ".json";
        if (!Json.tryRead(Content.readText(path), out VirtualSolitaireDB? db))
        {
            requireInFile(false, file, "the tutorial's deal is missing or is not a stored deal");
            return;
        }

        var deal = db.solitaire;
        requireInFile(deal.waste.openCount == drawCount, file, $"m_openCount must be {drawCount}");
        User.instance.tutorial.isTutorialGame = true;
        VirtualSolitaireStack[] stacks = [deal.tableau, deal.waste];
        foreach (var step in tables.rows<TutorialRow>(eTable.Tutorial).Where(step => step.cardId > 0))
        {
            // A card in neither stack leaves this null; the move below then falls back to index 0
            // and the tableau instead of throwing.
            var stack = stacks.FirstOrDefault(each => each.existCard(step.cardId));
            var move = new MoveCardData(
                step.cardId, 0, stack?.getCard(step.cardId)?.deckIndex ?? 0, stack?.type ?? eStack.Tableau);
            deal.autoMoveCard(ref move);
            requireInFile(move.destDeckIndex >= 0, file, $"card {step.cardId} has no move at step {step.id}");
        }
    }
}
