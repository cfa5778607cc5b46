namespace Game.Tests;

public sealed class CatTests
{
    private static readonly eItem[] PLAY_ITEMS = [eItem.Shuffle, eItem.Hint, eItem.Undo];

    private static PlayingAdsRow row => GameTableManager.instance.row<PlayingAdsRow>(eTable.PlayingAds);

    [Fact]
    public void theCatComesSitsInTheMiddleLeavesAndComesAgain()
    {
        using var game = GameDriver.startInDeal();
        game.wait(row.firstEnterTime - 5);
        Assert.False(game.cat.activeSelf);

        game.waitForCat();
        game.wait(row.groomingTime - 1);
        Assert.Equal(Screen.WIDTH / 2f, ScriptedPointer.centerOf(game.cat).X, 0.5f);
        game.host.runUntil(() => !game.cat.activeSelf);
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
        using var game = GameDriver.startInDeal(prepare: () => GameDriver.request<S2C_BuyCardPack>(new C2S_BuyCardPack { packId = 2 }));
        long items = PLAY_ITEMS.Sum(item => game.user.items.count(item, 0));
        game.waitForCat();
        game.pointer.click(game.cat);
        game.waitFor<UIPlayingAdsWindow>();
        game.click("Items/Take");
        game.host.runUntil(() => PLAY_ITEMS.Sum(item => game.user.items.count(item, 0)) > items);
        Assert.False(ScriptedPointer.find("Items/Take").getComponent<Button>()!.interactable);

        game.wait(row.groomingTime + 5);
        Assert.True(game.cat.activeSelf);
        game.click("Card/Take");
        game.closeDrawResult();
        game.waitUntilGone<UIWindow>();
        game.wait(1);
        Assert.False(game.cat.activeSelf);
        Assert.Equal(1, GameDriver.request<S2C_PlayingAdsStatus>(new C2S_PlayingAdsStatus()).drawCardShowCount);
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
