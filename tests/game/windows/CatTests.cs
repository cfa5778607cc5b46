/*
 * Plays whole deals through a scripted game and checks when the cat comes, hides, leaves and
 * returns, and what its two gifts give. The waits around its visits come from the ads table row,
 * so they follow that table and not fixed numbers. The tests that click the cat first wait for it
 * to come, and `using` ends each game even when an assertion fails.
 */
namespace Game.Tests;

public sealed class CatTests
{
    private static readonly eItem[] PLAY_ITEMS = [eItem.Shuffle, eItem.Hint, eItem.Undo];

    private static PlayingAdsRow row => GameTableManager.instance.row<PlayingAdsRow>(eTable.PlayingAds);

    [Fact]
    public void theCatComesSitsInTheMiddleHidesDuringATourLeavesAndComesAgain()
    {
        using var game = GameDriver.startInDeal();
        // Stopping 5 short of the entry time keeps this check before the first visit is due.
        game.wait(row.firstEnterTime - 5);
        Assert.False(game.cat.activeSelf);

        game.waitForCat();
        game.wait(row.groomingTime - 1);
        Assert.Equal(Screen.WIDTH / 2f, ScriptedPointer.centerOf(game.cat).X, 0.5f);
        game.click("PlayTour");
        game.waitForTour();
        // A hidden cat stays active and only its alpha falls to 0, so both are checked; activeSelf
        // alone could not tell the two states apart.
        game.wait(row.groomingTime);
        Assert.Equal((true, 0), (game.cat.activeSelf, game.cat.getComponent<CanvasGroup>()!.alpha));

        game.endTour();
        game.wait(1);
        Assert.Equal((true, 1), (game.cat.activeSelf, game.cat.getComponent<CanvasGroup>()!.alpha));
        game.host.runUntil(() => !game.cat.activeSelf);
        // These waits bracket the return: still gone one short of repeatEnterTime, back by one
        // past it.
        game.wait(row.repeatEnterTime - 1);
        Assert.False(game.cat.activeSelf);
        game.wait(2);
        Assert.True(game.cat.activeSelf);

        game.leaveDeal();
        Assert.False(game.cat.activeSelf);
    }

    [Fact]
    public void theCatWaitsWhileAGiftIsLeftAndGoesWhenBothAreTaken()
    {
        using var game = GameDriver.startInDeal(prepare: GameDriver.storeCatPack);
        long items = PLAY_ITEMS.Sum(game.count);
        game.waitForCat();
        game.pointer.click(game.cat);
        game.waitFor<UIPlayingAdsWindow>();
        game.click("Items/Take");
        game.host.runUntil(() => !ScriptedPointer.find("Items/Take").getComponent<Button>()!.interactable);
        game.wait(1);
        // The sum runs over the three item kinds, so the check holds whichever of them the gift
        // gave.
        Assert.InRange(PLAY_ITEMS.Sum(game.count), items + 1, items + 3);

        // This outlasts the grooming time, so only the untaken card gift can be what keeps the cat
        // here.
        game.wait(row.groomingTime + 5);
        Assert.True(game.cat.activeSelf);
        game.click("Card/Take");
        game.closeDrawResult();
        game.waitUntilGone<UIWindow>();
        game.wait(1);
        Assert.False(game.cat.activeSelf);
        // One card of the pack is now owned, so one fewer than the full count is missing.
        Assert.Equal(Constant.MAX_CARD_COUNT - 1, game.user.selectCardPack.getNotExistCount());
        game.back();
        game.waitFor<UINewGameWindow>();
    }

    [Fact]
    public void beforeTheShopTutorialTheCardOfferPointsToTheShop()
    {
        using var game = new GameDriver(eProfile.GameTutorialDone);
        game.launch();
        game.runToLobby();
        game.startDeal();
        game.waitForCat();
        game.pointer.click(game.cat);
        game.click("Card/Take");
        Assert.False(game.isAdShowing);
        game.answer();
        game.back();
        game.host.runUntil(() => !game.cat.activeSelf, description: "the cat has walked on");
    }
}
