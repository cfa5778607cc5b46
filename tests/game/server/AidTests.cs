/*
 * Checks the helps a player can spend during a deal: hints, shuffles, undos and the magic move.
 * Most tests lay out a known table with arrange, send the request to the server and compare both
 * the card chosen and what was paid for it. In a layout commas part the piles, and the cards
 * before the bar lie buried under those after it. The number of items is set by hand before a
 * request, so that a refusal can be put down to one cause.
 */
namespace Game.Tests;

public sealed class AidTests : ServerTest
{
    [Fact]
    public void hintsGoThroughEveryMoveBestFirstThenPointAtTheStock()
    {
        arrange("2c | 6h, 3c 4c | 9d, 7s, Ts, 5c | Kd, 2h", stock: "2d Jc 8c", foundation: "Ah, Ad");
        player.turnStock();
        game.setCount(eItem.Hint, 20);

        // Seven requests for six hints: the seventh begins again at the king. Each is paid for,
        // the repeated one too, which takes the count from 20 to 13.
        var hints = Enumerable.Range(0, 7).Select(_ => game.send<S2C_Hint>(new C2S_Hint()).hintData).ToList();

        Assert.Equal(cards("Kd 9d 6h 2h 2d 8c Kd"), hints.Select(hint => hint.srcCardIds[0]));
        // With the moves on the table used up, the sixth hint points at the stock, where the 8c
        // would fit on the 9d.
        Assert.Equal(5, hints.FindIndex(hint => hint.isSelfWasteHint()));
        Assert.Equal(13, game.count(eItem.Hint));
    }

    [Theory]
    [InlineData("3c | 6d, 2c | 9h 8s, Ts, 7s", "", "", "9h")] // the longer run first, though its card is higher
    [InlineData("2c | 8s", "Qc 2h 7h", "Ah", "7h")] // a draw for the columns before one for the foundations
    public void aHintPrefersTheLongerRunAndADrawForTheColumns(string tableau, string stock, string foundation, string hinted)
    {
        // In the first row both 6d and 9h can move and would uncover a card, but 9h takes 8s
        // along. In the second, 2h comes up sooner and fits the foundation, yet 7h for the column
        // is named.
        arrange(tableau, stock, foundation);
        if (stock != "")
            player.turnStock();

        Assert.Equal(card(hinted), game.send<S2C_Hint>(new C2S_Hint()).hintData.srcCardIds[0]);
    }

    [Fact]
    public void aDrawHintOfThreeCardDrawsNamesOnlyACardThatTheDrawsWouldTurnUp()
    {
        // After the first draw the stock holds 4c 7h 5c 9h 6c 7d 3s: draws of three turn up the 5c and then the 7d.
        arrange("2c | 8s, Tc", stock: "Jc Qc Js 4c 7h 5c 9h 6c 7d 3s", draw: eWasteOpenCount.Three);
        player.turnStock();

        var hint = game.send<S2C_Hint>(new C2S_Hint()).hintData;
        // 7h and 9h would fit the columns too, but they lie beneath the 5c and the 7d when the
        // draws turn up, so neither may be named.
        Assert.True(hint.isSelfWasteHint());
        Assert.Equal(cards("7d"), hint.srcCardIds);
    }

    [Fact]
    public void aHintIsPaidOnlyWhenThereIsOne()
    {
        game.setCount(eItem.Hint, 0);
        arrange("2c | 9h", stock: "Ad");
        // No hint exists before the stock is turned, so the empty answer comes without an error
        // even though the player has none to pay with.
        var reply = game.send<S2C_Hint>(new C2S_Hint());
        Assert.Equal(eStack.None, reply.hintData.srcStackType);
        Assert.Null(reply.item);

        // The ace can now go to the foundation. There is a hint to pay for, and the lack of one
        // becomes a warning.
        player.turnStock();
        var shortage = game.request(new C2S_Hint());
        Assert.Equal(((int)eProtocolError.NotEnoughItem, true), (shortage.error, shortage.isWarning));
    }

    [Theory]
    [InlineData(eWasteOpenCount.One)]
    [InlineData(eWasteOpenCount.Three)]
    public void aShuffleBringsAPlayableCardToTheNextDraw(eWasteOpenCount draw)
    {
        var solitaire = arrange("3c 7h | 8s", stock: "4c 5c 9c Jc", draw: draw);
        long held = game.count(eItem.Shuffle);

        var reply = game.send<S2C_Shuffle>(new C2S_Shuffle());

        Assert.Equal(held - 1, reply.item!.count);
        // Only 7h fits on the 8s, and it lay buried beneath it. The last card turned is the one
        // that can be played, with draws of one and of three alike.
        Assert.Equal(card("7h"), player.turnStock()[^1]);
        Assert.Equal(card("8s"), solitaire.tableau.getDeck(0).lastCardId);
    }

    [Fact]
    public void anItemThatCannotBeUsedIsKept()
    {
        // Four uses that fail for different reasons: no stock to shuffle, no buried card to bring
        // up, no undo left, and an undo that names a place the table does not have.
        arrange("3c | 8s");
        game.refuse(new C2S_Shuffle(), eProtocolError.NotShuffleAnymore);

        arrange("8s", stock: "4c 5c");
        Assert.False(game.send<S2C_IsEnableShuffle>(new C2S_IsEnableShuffle()).isEnable);

        player.turnStock();
        game.setCount(eItem.Undo, 0);
        game.refuse(player.history.Pop(), eProtocolError.NotEnoughItem);

        game.setCount(eItem.Undo, 1);
        Console.level = (int)Console.eLevel.Off;
        game.refuse(new C2S_Undo { opens = [new UndoOpen(new CardData(eStack.Tableau, 9, -1, 8))] }, eProtocolError.FailedUndo);
    }

    [Fact]
    public void onlyTheUseThatReachesTheGoalCompletesTheItemMission()
    {
        game.send(new C2S_NewGame());
        game.setCount(eItem.Shuffle, 100);
        int goal = game.mission(eMainMission.UseItem, (int)eItem.Shuffle).destValue;

        // Goes one use past the goal: with a goal of 10, uses 1 to 9 and use 11 must report
        // nothing. The 100 shuffles set above have to cover them all.
        for (int use = 1; use <= goal + 1; use++)
            Assert.Equal(use == goal, game.send<S2C_Shuffle>(new C2S_Shuffle()).isNewCompletedMission);
    }

    [Fact]
    public void theMagicMoveBringsTheMostUsefulCardAndIsPaidOnlyWhenItCan()
    {
        int price = constant(eConstantId.MagicMoveStarCount);
        game.setCount(eItem.Star, price);
        // No card is buried here, so there is nothing to bring up, although the stars would
        // suffice.
        arrange("8s, 9c");
        game.refuse(new C2S_MagicMove(), eProtocolError.FailedFindCard);

        // Five buried cards could be played, but only the red seven lets the six off its pile. Each try draws anew.
        for (int attempt = 0; attempt < 4; attempt++)
        {
            // Each move spends the whole price, so the stars are filled up again for every try.
            // After the last try none are left, which the refusal below relies on.
            game.setCount(eItem.Star, price);
            var solitaire = arrange("7c 9c 7h 9s Jc Ad | 6s, 8s, 8d, Th, Td, Qd");
            var reply = game.send<S2C_MagicMove>(new C2S_MagicMove());
            Assert.Equal(card("7h"), Assert.Single(reply.moveCardDatas).srcCardId);
            Assert.Equal(cards("7h"), solitaire.waste.getDeck(0).getCardIdEnumerator());
            Assert.Equal(0, reply.star!.count);
        }

        game.refuse(new C2S_MagicMove(), eProtocolError.NotEnoughStar);

        game.send(new C2S_NewGame());
        // Paid by an advertisement the move needs no stars, and brings two cards.
        Assert.Equal(2, game.send<S2C_MagicMove>(new C2S_MagicMove { isShowAds = true }).moveCardDatas.Count);
    }
}
