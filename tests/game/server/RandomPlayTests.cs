/*
 * Sends 8000 seeded random requests and checks after each that the 52 cards still lie in legal
 * piles. The layouts stack runs parallel to player.history: an action that records an undo also
 * pushes the layout from before it, and an undo must bring back exactly the text popped. Requests
 * that cannot be undone go through sendPastUndo, which empties both stacks together.
 */
namespace Game.Tests;

public sealed class RandomPlayTests : ServerTest
{
    [Theory]
    [InlineData(1, eWasteOpenCount.One)]
    [InlineData(2, eWasteOpenCount.Three)]
    public void randomPlayKeepsFiftyTwoCardsInLegalPiles(int seed, eWasteOpenCount draw)
    {
        Rng.seed(seed);
        game.debugRandomDeals();
        OptionManager.instance.setWasteOpenCount(draw);
        // player.undo and the hint use game.send, which fails the test on any error, so the counts
        // are set far above the number of steps.
        foreach (var item in new[] { eItem.Star, eItem.Shuffle, eItem.Hint, eItem.Undo })
            game.setCount(item, 1_000_000);

        var solitaire = game.send<S2C_NewGame>(new C2S_NewGame()).solitaire;
        Stack<string> layouts = [];
        int moveCount = 0, exchangeCount = 0;

        for (int step = 0; step < 8000; step++)
        {
            string before = layout(solitaire);
            // The arms are tried in order, so their widths are the odds: a tap takes 180 of 400
            // rolls, a stock turn 100, a restart one. With no layout to return to, rolls 350 to
            // 379 fall through to the hint.
            switch (Rng.range(0, 400))
            {
                case < 180:
                    expectMove(player.tap(SystemHelper.pickRand(openCardIds(solitaire))));
                    break;
                case < 250:
                    // Face-down cards and deck indexes from -1 to 7 are drawn on purpose, so that
                    // illegal drags are tried too.
                    expectMove(player.drag(Rng.range(1, 53), (eStack)Rng.range(0, 4), Rng.range(-1, 8)));
                    break;
                case < 350:
                    player.turnStock();
                    // turnStock records an undo for a recycle as well as a draw, so this push
                    // needs no condition.
                    layouts.Push(before);
                    break;
                case < 380 when layouts.Count > 0:
                    player.undo();
                    Assert.Equal(layouts.Pop(), layout(solitaire));
                    break;
                case < 392:
                    game.send(new C2S_Hint());
                    break;
                case < 395:
                    sendPastUndo(new C2S_Shuffle());
                    break;
                case < 398:
                    sendPastUndo(new C2S_MagicMove { isShowAds = step % 2 == 0 });
                    break;
                case 398:
                    sendPastUndo(new C2S_Restart());
                    break;
                default:
                    sendPastUndo(new C2S_GiveUpGame());
                    break;
            }

            assertLegal(solitaire);

            // A null move pushed nothing to player.history, so it pushes no layout either and must
            // have left the table unchanged.
            void expectMove(MoveCardData? move)
            {
                if (move == null)
                {
                    Assert.Equal(before, layout(solitaire));
                    return;
                }

                moveCount++;
                layouts.Push(before);
                if (move.Value.swapCardId.card1.cardId > 0)
                    exchangeCount++;
            }
        }

        // Guards against a run that passes only because hardly anything moved.
        Assert.True(moveCount > 500 && exchangeCount > 50, $"Only {moveCount} moves and {exchangeCount} exchanges.");

        // Uses request, so a refusal is allowed; both stacks are cleared even then, which keeps
        // them the same length.
        void sendPastUndo(C2S_Game request)
        {
            game.request(request);
            player.history.Clear();
            layouts.Clear();
        }
    }

    private static List<int> openCardIds(VirtualSolitaire solitaire) =>
        [.. Enumerable.Range(1, 52).Where(id => Enum.GetValues<eStack>().Any(stack => solitaire.isOpenCard(stack, id, 0)))];

    // What the player sees. Face-down ids are left out, since an undo keeps the reveal assist's exchange.
    private static string layout(VirtualSolitaire solitaire) => string.Join(" / ",
        new VirtualSolitaireStack[] { solitaire.tableau, solitaire.foundation, solitaire.waste }
            .SelectMany(stack => stack.getDeckEnumerator()
                .Select(deck => deck.getCardIdEnumerator().Select(id => stack.isOpen(id) ? id : 0)))
            .Append(solitaire.waste.getMovingCardEnumerator())
            .Append(solitaire.waste.getCurrentOpenCardEnumerator())
            .Select(ids => string.Join(' ', ids)));

    private static void assertLegal(VirtualSolitaire solitaire)
    {
        var (tableau, foundation, waste) = (solitaire.tableau, solitaire.foundation, solitaire.waste);
        VirtualSolitaireStack[] stacks = [tableau, foundation, waste];
        var drawnIds = waste.getMovingCardEnumerator();
        var piledIds = stacks.SelectMany(stack => stack.getDeckEnumerator()).SelectMany(deck => deck.getCardIdEnumerator());
        // Comparing the sorted ids with 1 to 52 catches a lost card and a doubled one alike. Drawn
        // waste cards are added because they are held outside the decks.
        Assert.Equal(Enumerable.Range(1, 52), piledIds.Concat(drawnIds).Order());
        Assert.Equal(52, stacks.Sum(stack => stack.cardCount));
        // The fan is the last three drawn cards under either draw count: after 5, 9, 20, 31 it
        // shows 9, 20, 31.
        Assert.Equal(drawnIds.TakeLast(3), waste.getCurrentOpenCardEnumerator());
        Assert.All(waste.getCardEnumerator(), card => Assert.Equal(drawnIds.Contains(card.id), card.isOpen));

        // A pile must climb from its suit's ace without gaps. If it starts with 14, 14 / 13 * 13 +
        // 1 gives 14 and passes; a start of 15 also gives 14 and fails.
        foreach (var ids in foundation.getDeckEnumerator().Select(deck => deck.getCardIdEnumerator()).Where(ids => ids.Any()))
            Assert.Equal(Enumerable.Range(ids[0] / 13 * 13 + 1, ids.Count), ids);

        foreach (var (deckIndex, deck) in tableau.getDeckEnumerator().Index().Where(pair => !pair.Item.isEmpty()))
        {
            Assert.All(deck.getCardIdEnumerator(), id => Assert.Equal(deckIndex, tableau.getCard(id)!.deckIndex));
            var run = deck.getOpenCardIds(tableau)!.ConvertAll(VirtualCard.getRow);
            Assert.All(run, row => Assert.True(tableau.isOpen(row.id)));
            // Pairs each open card with the one laid on it, so a run of three gives two checks and
            // a single card none.
            Assert.All(run.Zip(run.Skip(1)), pair => Assert.Contains(pair.Second.id, pair.First.descendIds));
        }
    }
}
