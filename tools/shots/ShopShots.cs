/*
 * Walks through the shop and the bonus windows, each shot in a game of its own started in the
 * lobby. Stars and packs that a stage needs are stored by the prepare step. Every picture goes
 * through the local capture, whose waits are counted from the action before it, so moving a click
 * or a wait changes what the later pictures show.
 */
using Game;
using Game.Tests;

namespace Zemora.Tools;

/// <summary>The shop with its draws, and the bonuses.</summary>
public sealed class ShopShots : IShotSource
{
    public IEnumerable<Shot> shots =>
    [
        new("shop-items", showItems),
        new("shop-cards", showCards),
        new("shop-stars", showOfferOfStars),
        new("bonus-daily", showDailyBonus),
        new("bonus-cards", showLuckyCards),
    ];

    private static void showItems(Studio studio)
    {
        var game = GameDriver.startInLobby(host: studio.host);
        game.openShop();
        capture(studio, 0.3f, "offers");
        game.click("FreeStars/Offer/Watch");
        game.watchAd();
        capture(studio, 3, "waiting");
        game.back();
        // The shop must have closed before the deal can be started from the lobby.
        game.waitUntilGone<UIShopWindow>();
        game.startDeal();
        game.windows.openShopWindow();
        capture(studio, 1, "in-deal");
    }

    private static void showCards(Studio studio)
    {
        var game = GameDriver.startInLobby(host: studio.host, prepare: () =>
        {
            GameDriver.storeStars(240);
            GameDriver.storeCatPack();
        });
        game.openShop("CardTab", "DrawWithStars");
        capture(studio, 0.6f, "count");
        game.click("Draw");
        capture(studio, 1.3f, "spin");
        game.waitForDrawnCards();
        capture(studio, 0.6f, "one");
        // Each round first closes the stage of the draw before it: the single card, then the
        // three.
        foreach (int count in (int[])[3, 24])
        {
            game.click("Stage/Close");
            game.drawCards(count);
            capture(studio, 0.6f, $"{count}");
        }
        game.click("Stage/Close");
        capture(studio, 0.5f, "faces");
        game.click("Backs");
        capture(studio, 0.3f, "backs");
    }

    private static void showOfferOfStars(Studio studio)
    {
        // The shop is opened with only 4 stars, and buying the hint then leads to the offer whose
        // Watch button is clicked below.
        var game = GameDriver.startInLobby(() => GameDriver.storeStars(4), studio.host);
        game.openShop("Hint/Buy");
        capture(studio, 0.6f, "offer");
        game.click("Content/Watch");
        game.watchAd();
        capture(studio, 3, "waiting");
    }

    private static void showDailyBonus(Studio studio)
    {
        var game = GameDriver.startInLobby(host: studio.host);
        // Day 1 passes 0 and each later day 1, so the seventh comes six days after the first.
        // Every day is collected to reach the next, but only days 4 and 7 are captured, before and
        // after the gift.
        for (int day = 1; day <= 7; day++)
        {
            game.returnForDailyBonus(day == 1 ? 0 : 1);
            bool isShown = day is 4 or 7;
            if (isShown)
                capture(studio, 0.3f, $"day{day}");
            game.click("Collect");
            if (isShown)
                capture(studio, 1.35f, $"day{day}-gift");
        }
        game.waitUntilGone<UIDailyBonusWindow>();
        game.openShop();
        capture(studio, 0.3f, "buff");
    }

    private static void showLuckyCards(Studio studio)
    {
        var game = GameDriver.startInLobby(host: studio.host);
        game.click("LuckyCards");
        capture(studio, 0.6f, "ready");
        game.click("Draw");
        capture(studio, 3.5f, "result");
        // Runs on from the picture before, so it shows about 6 seconds after the draw; TryAgain is
        // clicked only then.
        capture(studio, 2.5f, "again");
        game.click("TryAgain");
        game.watchAd();
        capture(studio, 3.5f, "second-result");
        game.waitUntilGone<UIBonusEventWindow>();
        // Moves the clock an hour on without playing the frames between; the next capture runs 1.5
        // seconds for the lobby to catch up.
        game.host.now += TimeSpan.FromHours(1);
        capture(studio, 1.5f, "lobby");
    }

    /// <summary>
    /// Runs the host first, so the time counts from the last action; Studio.capture then runs one
    /// more frame and saves that.
    /// </summary>
    private static void capture(Studio studio, float afterSeconds, string suffix)
    {
        studio.host.run(afterSeconds);
        studio.capture(suffix);
    }
}
