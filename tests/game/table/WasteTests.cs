/*
 * Checks the stock and its fan of drawn cards under draws, recycling, undo, the wand and the
 * automatic draw. Each test brings the waste into a particular shape by playing or drawing,
 * records the fan or the whole layout, acts, and compares both with the record and with the
 * server.
 */
namespace Game.Tests;

public sealed class WasteTests
{
    [Theory]
    [InlineData(eWasteOpenCount.One, 1)]
    [InlineData(eWasteOpenCount.Three, 3)]
    public void theOpeningDrawCannotBeTakenBack(eWasteOpenCount draw, int fanSize)
    {
        using var game = GameDriver.startInDeal(draw);
        long undoCount = game.user.items.count(eItem.Undo, 0);

        game.click("Undo");
        game.assertTableEqualsServer();

        Assert.Equal(fanSize, game.fan.Count);
        // A refused undo must not cost an item.
        Assert.Equal(undoCount, game.user.items.count(eItem.Undo, 0));
        Assert.Contains(StringHelper.get(eString.NotUndoAnymore), game.texts);
    }

    [Fact]
    public void undoingAShortDrawKeepsTheFanInOrder()
    {
        using var game = GameDriver.startInDeal(eWasteOpenCount.Three);
        // A total that three does not divide forces a short last draw: 23 cards leave 2 after
        // seven draws.
        while (game.deal.waste.cardCount % 3 == 0)
            game.playWinningMoves(1);
        while (!game.board.waste.stock.isEmpty())
            game.draw();
        // The first draw recycles the empty stock, and the rest stop when one or two cards remain.
        do
            game.draw();
        while (game.board.waste.stock.cardCount >= 3);
        var before = game.fan;

        game.draw();
        // The short draw keeps the former last card in view, the case in which undo could mix up
        // the order.
        Assert.Contains(before[^1], game.fan);
        game.click("Undo");

        game.assertTableEqualsServer();
        Assert.Equal(before, game.fan);
    }

    [Fact]
    public void aMagicMoveBringsItsCardToTheStockAlone()
    {
        using var game = GameDriver.startInDeal();
        var (fan, stockCount) = (game.fan, game.board.waste.stock.cardCount);

        // The server makes the move and its answer is posted straight to the table. The ad variant
        // brings two cards, hence the stock's growth by 2.
        game.post(new MagicMoveMsg(GameDriver.request<S2C_MagicMove>(new C2S_MagicMove { isShowAds = true }).moveCardDatas));

        game.assertTableEqualsServer();
        Assert.Equal(fan, game.fan);
        Assert.Equal(stockCount + 2, game.board.waste.stock.cardCount);
    }

    [Fact]
    public void theEmptyStockRecyclesAndTheRecycleCanBeTakenBack()
    {
        using var game = GameDriver.startInDeal(eWasteOpenCount.Three);
        while (!game.board.waste.stock.isEmpty())
            game.draw();
        string before = game.tableLayout;

        // With the stock empty, this draw turns the waste over instead of showing a card, so the
        // stock holds the full count.
        game.draw();
        game.assertTableEqualsServer();
        Assert.Equal(Constant.MAX_WASTE_CARD_COUNT, game.board.waste.stock.cardCount);

        game.click("Undo");
        game.assertTableEqualsServer();
        Assert.Equal(before, game.tableLayout);
    }

    [Fact]
    public void playingTheLastDrawnCardDrawsAgainWithinTheSameUndoStep()
    {
        using var game = GameDriver.startInDeal();
        // Stops when the fan is a single card and the next winning move plays that very card,
        // which would leave the fan empty.
        while (game.fan is not [int only] || only != game.winningMoves.Peek().cardId)
            game.playWinningMoves(1);
        game.putOffReveal();
        var (before, played) = (game.tableLayout, game.fan[0]);

        game.playWinningMoves(1);
        Assert.NotEqual(played, Assert.Single(game.fan));

        game.putOffReveal();
        // One undo must reverse both the move and the draw that followed it.
        game.click("Undo");
        game.assertTableEqualsServer();
        Assert.Equal(before, game.tableLayout);
    }
}
