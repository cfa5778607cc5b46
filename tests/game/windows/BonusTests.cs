/*
 * Follows the daily bonus and the lucky cards across days, relaunches and interruptions. Time
 * passes either through relaunch or by moving the host's clock, after which a short wait lets the
 * countdowns catch up. The helper drawAndCheckThePrize reads the drawn cards from their sprites
 * and works out the prize they should pay, so the tests need no fixed draw.
 */
namespace Game.Tests;

public sealed class BonusTests
{
    [Fact]
    public void sevenDaysPayTheirGiftsAndTheLastStartsABuffThatCountsDownAcrossARelaunch()
    {
        using var game = GameDriver.startInLobby();
        eItem[] items = [eItem.Heart, eItem.Star, eItem.Shuffle, eItem.Hint, eItem.Undo];
        for (int day = 1; day <= 7; day++)
        {
            // The first day needs no time to pass, and each later one follows the day before. Day
            // 3, for example, must show two stamps.
            var window = game.returnForDailyBonus(day == 1 ? 0 : 1);
            Assert.Equal(day - 1, window.node.subtree(includeInactive: false).Count(node => node.name == "Stamp"));
            var rows = GameTableManager.instance.table<DailyBonusTable>(eTable.DailyBonus).getRowsByDay(day);
            // Worked out before collecting, with zero added for an item that the day's rows do not
            // mention.
            long[] expected =
                [.. items.Select(item => game.count(item) + (rows.Find(row => row.rewardType == item)?.rewardCount ?? 0))];

            game.click("Collect");
            // The back key follows at once, so the gift must be paid even when the player hurries
            // past it.
            game.pointer.back();
            game.waitUntilGone<UIDailyBonusWindow>();

            Assert.Equal(expected, items.Select(game.count));
            Assert.Equal(day == 7, game.find<UIDailyBonusBuffTimer>() is not null);
        }

        // The countdown fits a one-hour buff: 30 minutes here, then 10 and 20 more, use it up.
        game.relaunch(TimeSpan.FromMinutes(30));
        Assert.False(game.isOpen(eResource.UIDailyBonusWindow));
        Assert.StartsWith("29:", buffTimeIn(game.ui.top));

        // The shop's own countdown is hidden with the shop, and must pick up again.
        var shop = game.openShop();
        game.windows.openGameWindow(eResource.UIBonusEventWindow);
        game.waitFor<UIBonusEventWindow>();
        // The clock moves while the shop is hidden, so its countdown must jump from 29 minutes to
        // 19 when it is shown again.
        game.host.now += TimeSpan.FromMinutes(10);
        game.back();
        game.wait(1);
        Assert.StartsWith("19:", buffTimeIn(shop));

        game.host.now += TimeSpan.FromMinutes(20);
        game.wait(0.1f);
        Assert.Null(game.find<UIDailyBonusBuffTimer>());
    }

    [Fact]
    public void theLuckyCardsAreFreeEveryFourHoursAndAnAdBuysOneMoreTryADay()
    {
        using var game = GameDriver.startInLobby();
        game.click("LuckyCards");
        drawAndCheckThePrize(game, () => game.click("Draw"));
        drawAndCheckThePrize(game, () =>
        {
            game.click("TryAgain");
            game.watchAd();
        });
        game.waitUntilGone<UIBonusEventWindow>();

        game.relaunch(TimeSpan.FromHours(1));
        game.click("LuckyCards");
        Assert.False(game.isOpen(eResource.UIBonusEventWindow));
        Assert.Contains(game.texts, text => text.StartsWith("2:59:"));
        // One of the four hours has passed, so three quarters of the shade remain.
        Assert.Equal(0.75, ScriptedPointer.find("BonusEventButton/Shade").getComponent<Image>()!.fillAmount, 0.01);

        // Together with the hour of the relaunch this makes four, and the draw is free again.
        game.host.now += TimeSpan.FromHours(3);
        game.wait(0.1f);
        game.click("LuckyCards");
        drawAndCheckThePrize(game, () => game.click("Draw"));
        game.waitUntilGone<UIBonusEventWindow>();
    }

    [Fact]
    public void theLuckyCardsAreOfferedOnlyInTheLobby()
    {
        using var game = GameDriver.startInDeal();
        Assert.Null(game.find<UIBonusEventButton>());

        game.leaveDeal();
        game.click("LuckyCards");
        game.waitFor<UIBonusEventWindow>();
    }

    [Fact]
    public void aPresentThatOpensOverADrawOrAGiftDoesNotLeaveItStuck()
    {
        using var game = GameDriver.startInLobby();
        game.returnForDailyBonus(0);
        interrupt("Collect");
        Assert.False(game.isOpen(eResource.UIDailyBonusWindow));

        game.click("LuckyCards");
        interrupt("Draw");
        // This button can be clicked only if the interrupted draw has run to its end.
        game.click("TryAgain");
        game.waitForAd();

        void interrupt(string button)
        {
            // The present opens right after the click, while the gift or draw is still under way,
            // and is closed after a second. The last wait gives the interrupted window time to
            // finish.
            game.click(button);
            game.windows.openNotificationTimeRewardWindow();
            game.wait(1);
            game.back();
            game.wait(5);
        }
    }

    private static string buffTimeIn(Component panel) =>
        panel.node.getComponentInChildren<UIDailyBonusBuffTimer>()!.node.getComponentInChildren<Text>()!.text;

    private static void drawAndCheckThePrize(GameDriver game, Action draw)
    {
        long stars = game.count(eItem.Star);
        var window = game.waitFor<UIBonusEventWindow>();
        draw();
        // The prize is read only after this wait, when the cards show their faces and the stars
        // are paid.
        game.wait(3.5f);

        // A prize needs every card to share a rank, leaving one distinct value: all kings give
        // [13] and 25 stars, while a king and a queen give two values and nothing.
        int[] ranks = [.. window.node.getComponentsInChildren<UIBonusEventCard>().Select(rankOf).Distinct()];
        int prize = ranks switch { [1] => 50, [13] => 25, [12] => 15, [11] => 10, [_] => 5, _ => 0 };
        Assert.Equal(stars + prize, game.count(eItem.Star));
        Assert.Equal(prize == 0, game.texts.Contains(StringHelper.get(eString.Fail)));
    }

    /// <summary>
    /// Finds the card whose sprite is on display. Single throws unless exactly one of the 52
    /// matches, so a card that still shows its back fails here instead of giving a wrong rank.
    /// </summary>
    private static int rankOf(UIBonusEventCard card) => GameHelper.cardIdToNumber(Enumerable.Range(1, 52).Single(
        id => GameResourceManager.instance.getCardSprite(id, 1) == card.node.find("Card")!.getComponent<Image>()!.sprite));
}
