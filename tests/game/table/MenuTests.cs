/*
 * Drives the table's item buttons, clock, free stars and wand through GameDriver. Each test starts
 * its own game, clicks buttons by name, and compares what the player then holds, or what the
 * screen shows, with counts taken beforehand through held. Some tests post a message or set state
 * directly to reach a situation that would take long to play into.
 */
namespace Game.Tests;

public sealed class MenuTests
{
    private static long held(eItem item) => User.instance.items.count(item, 1);

    [Fact]
    public void aHintShowsGhostsThatGlideUntilACardIsTouched()
    {
        using var game = GameDriver.startInDeal();
        long hints = held(eItem.Hint);
        game.click("Hint");
        var ghost = game.find<UIHintCard>()!;
        var start = ghost.node.position;
        game.wait(0.5f);
        Assert.True(Vector3.Distance(start, ghost.node.position) > 0.5f);

        // Three more seconds do not end the hint, and the count shown to the player must agree
        // with the count held after one hint is spent.
        game.wait(3);
        Assert.Equal((hints - 1, hints - 1), (held(eItem.Hint), UIItemValueObserver.instance.getMainType(eItem.Hint)!.value));
        Assert.NotNull(game.find<UIHintCard>());

        game.draw();
        Assert.Null(game.find<UIHintCard>());
    }

    [Theory]
    [InlineData(eItem.Shuffle)]
    [InlineData(eItem.Hint)]
    [InlineData(eItem.Undo)]
    public void anItemThatHasRunOutLeadsToTheShop(eItem item)
    {
        using var game = GameDriver.startInDeal();
        // Posting a count of zero reaches the shop offer without using the item up first.
        game.post(new SetItemMsg(new VirtualItem(item, 0, 0)));

        game.click($"{item}");
        game.answer();

        game.waitFor<UIShopWindow>();
    }

    [Theory]
    [InlineData(eItem.Shuffle)]
    [InlineData(eItem.Hint)]
    [InlineData(eItem.Undo)]
    public void anItemWhoseRequestFailsLeavesTheTableAndCanBeUsedAgain(eItem item)
    {
        using var game = GameDriver.startInDeal();
        // Undo needs an action that it can take back, and the opening draw is not one.
        game.playWinningMoves(1);
        game.putOffReveal();
        var (layout, count) = (game.tableLayout, held(item));

        // The server loses the deal for one request.
        var server = GameServerManager.instance;
        // The lazy database is ended before the stored deal is read and begun again once the deal
        // is back, so that the request in between finds no deal.
        server.endVirtualLazyDB();
        string saved = Prefs.getString(nameof(eVirtualDB.SOLITAIRE));
        Prefs.deleteKey(nameof(eVirtualDB.SOLITAIRE));
        game.expectedErrors.Add("");
        game.click($"{item}");
        game.expectedErrors.Clear();
        Prefs.setString(nameof(eVirtualDB.SOLITAIRE), saved);
        server.beginVirtualLazyDB();
        game.answer();

        game.waitUntilIdle();
        game.assertTableEqualsServer();
        Assert.Equal((layout, count), (game.tableLayout, held(item)));

        // A failed undo keeps its action off the history, and here it was the only one.
        game.click($"{item}");
        if (item == eItem.Undo)
            Assert.Contains(StringHelper.get(eString.NotUndoAnymore), game.texts);
        else
            game.host.runUntil(() => held(item) == count - 1);
        game.waitUntilIdle();
        game.assertTableEqualsServer();
    }

    [Fact]
    public void theClockStartsAtTheFirstTouchAndStandsWhileAnyWindowIsOpen()
    {
        using var game = GameDriver.startInDeal();
        game.wait(3);
        Assert.Contains("00:00", game.texts);

        // From 3598 one second of play gives 59:59 and the next crosses into hours. The draw is
        // the first touch, without which the clock would not run.
        game.user.play.playTime = 3598;
        game.draw();
        game.host.runUntil(() => game.texts.Contains("59:59"));
        game.click("NewGame");
        game.click("New");
        // Refusing the question leaves the new-game window open, so the clock must still read 3599
        // three seconds later, until the back key closes the window.
        game.answer(isOk: false);
        game.wait(3);
        Assert.Equal(3599, game.user.play.playTime);

        game.back();
        game.host.runUntil(() => game.texts.Contains("01:00:00"), maxSeconds: 2);
    }

    [Fact]
    public void freeStarsArePaidOnceAndThenCountDownAcrossALaunch()
    {
        using var game = GameDriver.startInLobby();
        long stars = held(eItem.Star);
        game.click("FreeStar");
        game.watchAd();
        game.wait(2);
        Assert.Equal(stars + 10, held(eItem.Star));

        // Ten minutes and a few seconds of what fits a half-hour wait have passed, so the
        // countdown starts with 19 and the second click pays nothing.
        game.relaunch(TimeSpan.FromMinutes(10));
        game.click("FreeStar");
        game.wait(5);
        Assert.Equal(stars + 10, held(eItem.Star));
        Assert.Contains(game.texts, text => text.StartsWith("19:", StringComparison.Ordinal));
        Assert.False(UINotificationManager.instance.isActive(eUINotification.FreeShopItem_Star));
        Assert.True(UINotificationManager.instance.isActive(eUINotification.FreeShopItem_Heart));
    }

    [Theory]
    [InlineData("UseStars", 1, 10)]
    [InlineData("WatchAd", 2, 0)]
    public void theWandBringsHiddenCardsToTheStock(string button, int cardCount, int price)
    {
        using var game = GameDriver.startInDeal();
        var (stars, hidden) = (held(eItem.Star), game.board.getCloseCardCount(eStack.Tableau));
        // Reports a stuck deal directly, which raises the wand's offer without playing into one.
        GameHelper.checkCardMoveResult(eCardMoveResult.NoMoreCardToMove);

        game.click(button);
        // A price of zero marks the case paid by an ad, which must be watched before the wand
        // appears.
        if (price == 0)
            game.watchAd();
        game.host.runUntil(() => game.find<UIMagicStick>() is not null);
        game.assertTableEqualsServer();

        Assert.Equal((stars - price, hidden - cardCount), (held(eItem.Star), game.board.getCloseCardCount(eStack.Tableau)));
    }

    [Fact]
    public void decliningTheWandLeavesItsButtonWhichGivesWayToShuffleWhileTheStockHasCards()
    {
        using var game = GameDriver.startInDeal();
        GameHelper.checkCardMoveResult(eCardMoveResult.NoMoreCardToMove);
        game.waitFor<UIMagicMoveWindow>();
        game.back();
        game.waitUntilGone<UIMagicMoveWindow>();
        // Declining sets this flag. Clicking the button that stays behind unsets it and lets
        // Shuffle be reached again.
        Assert.True(game.deal.isCheckedMagicMove);

        game.click("Magic");

        Assert.False(game.deal.isCheckedMagicMove);
        Assert.True(ScriptedPointer.canReach(ScriptedPointer.find("Shuffle")));
    }
}
