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
        game.post(new SetItemMsg(new VirtualItem(item, 0, 0)));

        game.click($"{item}");
        game.answer();

        game.waitFor<UIShopWindow>();
    }

    [Fact]
    public void theClockStartsAtTheFirstTouchAndStandsWhileAnyWindowIsOpen()
    {
        using var game = GameDriver.startInDeal();
        game.wait(3);
        Assert.Contains("00:00", game.texts);

        game.user.play.playTime = 3598;
        game.draw();
        game.host.runUntil(() => game.texts.Contains("59:59"));
        game.click("NewGame");
        game.click("New");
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
        GameHelper.checkCardMoveResult(eCardMoveResult.NoMoreCardToMove);

        game.click(button);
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
        Assert.True(game.deal.isCheckedMagicMove);

        game.click("Magic");

        Assert.False(game.deal.isCheckedMagicMove);
        Assert.True(ScriptedPointer.canReach(ScriptedPointer.find("Shuffle")));
    }
}
