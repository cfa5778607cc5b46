/*
 * Drives the shop's items, its free offers paid by advertisements, and the window that offers
 * stars to a player with too few. Tests start in the lobby or in a deal, click through the shop,
 * and watch or abandon the advertisements through the driver. Pauses are passed by moving the
 * host's clock and then letting the game run a moment to notice. Balances, displays, badges and
 * the number of open windows tell the outcome.
 */
namespace Game.Tests;

public sealed class ShopItemTests
{
    [Fact]
    public void eachClickOnAnItemBuysItOnceAndTheDisplaysFollow()
    {
        using var game = GameDriver.startInLobby(() => GameDriver.storeStars(100));
        long hints = game.count(eItem.Hint);

        // Three purchases at ten stars for five hints each: 100 falls to 70 and the hints rise by
        // 15.
        var shop = game.openShop("Hint/Buy", "Hint/Buy", "Hint/Buy");
        // Gives the displays time to reach the new values before they are compared with the
        // balance.
        game.wait(3);

        Assert.Equal((70, hints + 15), (game.count(eItem.Star), game.count(eItem.Hint)));
        Assert.Equal(70, shop.currency.star.value);
        Assert.Equal(hints + 15, game.find<UIShopCurrentItems>()!.getItemValue(eItem.Hint)!.value);
        Assert.Equal(3, game.analyticsEvents.Count(each => each == "Item Value=Get_Hint"));
    }

    [Fact]
    public void withTooFewStarsAnAdPaysSomeThreeTimesADayWithAPauseBetween()
    {
        using var game = GameDriver.startInLobby(() => GameDriver.storeStars(0));
        game.openShop("Hint/Buy");
        // The window stays open for all three rounds, so one reference to its button serves for
        // the whole loop.
        var watch = game.waitFor<UINotEnoughStarWindow>().node.find("Frame/Content/Watch")!.getComponent<Button>()!;

        for (int seen = 0; seen < 3; seen++)
        {
            Assert.Contains($"{seen} / 3", game.texts);
            game.pointer.click(watch);
            game.watchAd();
            Assert.Equal(10 * (seen + 1), game.count(eItem.Star));
            Assert.False(watch.interactable);
            // Just over a minute outlasts the pause. After the first and second advertisement the
            // button comes back; after the third, with 30 stars paid, it stays off for the day.
            game.host.now += TimeSpan.FromSeconds(61);
            game.wait(1);
            Assert.Equal(seen < 2, watch.interactable);
        }

        Assert.Contains("3 / 3", game.texts);
        game.click("GoToShop");
        game.waitUntilGone<UINotEnoughStarWindow>();
        // The way back leads to the shop already open beneath, not to a second one on top.
        Assert.Equal(1, game.windows.windowCount);
        game.click("Hint/Buy");
        // Ten of the 30 earned stars go on the hints.
        Assert.Equal(20, game.count(eItem.Star));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void onlyItsButtonLeadsFromTheOfferOfStarsToTheShop(bool isClicked)
    {
        using var game = GameDriver.startInLobby();
        // Opened straight from the lobby with no shop beneath, so the button has to open one, and
        // Escape must leave no window at all.
        GameServerManager.instance.openNotEnoughStarWindow();
        game.waitFor<UINotEnoughStarWindow>();

        if (isClicked)
            game.click("GoToShop");
        else
            game.back();
        game.wait(1);

        Assert.Equal(isClicked, game.find<UIShopWindow>() is not null);
        Assert.Equal(isClicked ? 1 : 0, game.windows.windowCount);
    }

    [Fact]
    public void theFreeOffersPayOnceInACoolTimeThatOutlastsARelaunchAndTheBadgesFollow()
    {
        using var game = GameDriver.startInLobby(GameDriver.storeCatPack);
        eUINotification[] badges = [eUINotification.Shop, eUINotification.FreeShopItem, eUINotification.FreeShopCard];
        long stars = game.count(eItem.Star);
        game.openShop("FreeStars/Offer/Watch");
        // An advertisement that is given up pays nothing and starts no cool time, so the badges
        // stay on.
        game.abandonAd();
        Assert.Equal(stars, game.count(eItem.Star));
        Assert.All(badges, badge => Assert.True(game.isBadgeOn(badge)));

        foreach (string offer in (string[])["FreeStars/Offer/Watch", "FreeHearts/Offer/Watch"])
        {
            game.click(offer);
            game.watchAd();
        }
        game.click("CardTab");
        game.click("FreeCard/Watch");
        game.watchAd();
        game.waitForDrawnCards();
        Assert.All(badges, badge => Assert.False(game.isBadgeOn(badge)));

        // The pauses must be remembered across a launch: five minutes later the offers are still
        // closed and the balances unchanged.
        game.relaunch(TimeSpan.FromMinutes(5));
        Assert.False(game.isBadgeOn(eUINotification.Shop));
        game.openShop();
        Assert.Equal((stars + 10, 21), (game.count(eItem.Star), game.count(eItem.Heart)));
        // The free card took one of the 52.
        Assert.Equal(51, game.user.selectCardPack.getNotExistCount());
        // The offers of stars and hearts count down on this page; that of the card is on the other
        // tab.
        Assert.Equal(2, game.find<UIShopItem>()!.node.subtree(includeInactive: false).Count(node => node.name == "Countdown"));
        Assert.All(badges, badge => Assert.False(game.isBadgeOn(badge)));

        // With the five minutes before, this is over the cool time of all three offers.
        game.host.now += TimeSpan.FromMinutes(30);
        game.wait(3);
        Assert.All(badges, badge => Assert.True(game.isBadgeOn(badge)));
        Assert.True(ScriptedPointer.canReach(ScriptedPointer.find("FreeStars/Offer/Watch")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void whatTheShopsHeartsBuildIsRevealedEvenIfTheShopIsClosedWhileTheyFly(bool isClosed)
    {
        // A hundred hearts alone build nothing yet; those from the advertisement complete object
        // 101 and leave 16.
        using var game = GameDriver.startInLobby(() => GameDriver.request<S2C_AddHeart>(new C2S_AddHeart { heart = 100 }));
        game.openShop("FreeHearts/Offer/Watch");
        game.watchAd();
        // Closes the shop while the hearts are in flight, which must not lose the reveal.
        if (isClosed)
            game.click("UIShopWindow/Frame/Close");

        game.waitFor<UICreateLandObjectWindow>();
        game.click("ShowNow");
        game.endTour();
        game.wait(2);

        Assert.Equal(101, game.user.lands.getPlayLastLandObjectId());
        Assert.Equal(16, UIItemValueObserver.instance.getMainType(eItem.Heart)!.value);
        Assert.Equal(isClosed ? 0 : 1, game.windows.windowCount);
        // Ends on a click to show that the screen takes input again, in the lobby or in the shop
        // that stayed open.
        game.click(isClosed ? "Shop" : "CardTab");
    }

    [Fact]
    public void duringADealTheShopSellsItemsButOffersNeitherCardsNorHearts()
    {
        using var game = GameDriver.startInDeal();
        game.windows.openShopWindow();
        game.waitFor<UIShopWindow>();

        game.click("CardTab");
        // Clicked all the same: during a deal neither the tab nor this offer may do anything.
        game.click("FreeHearts/Offer/Watch");
        game.wait(1);
        Assert.Null(game.find<UIShopCardFront>());
        Assert.False(game.isAdShowing);

        // Shows that advertisements do work during a deal, so the refusal above belongs to the
        // hearts.
        game.click("FreeStars/Offer/Watch");
        game.waitForAd();
    }
}
