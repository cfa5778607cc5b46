/*
 * Checks the windows around a deal: new game, restart, statistics and the guide. The tests click
 * buttons by their node names and then compare the card layout, the visible texts or whether a
 * button is interactable. Layouts are compared as strings, so one taken before a restart can be
 * held against the table after it.
 */
namespace Game.Tests;

public sealed class DealWindowTests
{
    private static bool isUsable(string button) => ScriptedPointer.find(button).getComponent<Button>()!.interactable;

    [Fact]
    public void restartDealsTheSameCardsAndANewGameAsksFirst()
    {
        using var game = GameDriver.startInDeal();
        string dealt = game.tableLayout;
        // Without these moves the table would still match the dealt layout, and the restart would
        // prove nothing.
        game.playWinningMoves(3);

        game.click("NewGame");
        game.waitFor<UINewGameWindow>();
        Assert.False(isUsable("Continue"));
        game.click("Restart");
        game.waitUntilDealt();
        Assert.Equal(dealt, game.tableLayout);

        game.click("NewGame");
        game.click("New");
        game.answer(isOk: false);
        // A refused question must leave the deal on the server as it was, so the server's layout
        // is read here and not the table's.
        Assert.Equal(dealt, game.serverLayout);
        game.click("New");
        game.answer();
        game.waitUntilDealt();
        Assert.NotEqual(dealt, game.tableLayout);
    }

    [Fact]
    public void theBackKeyDoesNotCancelARestartOfTheGame()
    {
        using var game = GameDriver.startInLobby();
        var oldScene = game.scene;
        game.windows.openGameWindow(eResource.UIRestartWindow);
        game.wait(0.4f);
        // The back key comes 0.4 seconds into the restart window; the old scene must still be gone
        // within 2 seconds.
        game.back();

        game.host.runUntil(() => !oldScene.isAlive(), maxSeconds: 2);
        game.runToLobby();
    }

    [Fact]
    public void statisticsShowDashesUntilAGameHasBeenPlayed()
    {
        using var game = GameDriver.startInLobby();
        game.click("Statistics");
        game.waitFor<UIStatisticsWindow>();
        Assert.Equal(7, game.texts.Count(text => text == "-"));
        game.back();

        // A game begun and given up directly on the server counts as played but not won, so the
        // dashes give way to a rate of zero with two decimals.
        GameDriver.request<S2C_NewGame>(new C2S_NewGame());
        GameDriver.request<S2C_GiveUpGame>(new C2S_GiveUpGame());
        game.click("Statistics");
        game.waitFor<UIStatisticsWindow>();
        Assert.Contains($"{0:f2}%", game.texts);
    }

    [Fact]
    public void theGuideTurnsItsPagesAndStopsAtBothEnds()
    {
        using var game = GameDriver.startInLobby();
        game.windows.openGameGuideWindow(5);
        game.waitFor<UIGameGuideWindow>();
        Assert.Equal((true, false), (isUsable("Previous"), isUsable("Next")));

        // The guide opens on page 5, so four clicks show 4 / 5 down to 1 / 5 and end where
        // Previous is disabled.
        for (int page = 4; page >= 1; page--)
        {
            game.click("Previous");
            Assert.Contains($"{page} / 5", game.texts);
        }

        Assert.Equal((false, true), (isUsable("Previous"), isUsable("Next")));
        Assert.Equal(2, game.find<UIGameGuideScrollView>()!.itemCount);
        Assert.Contains(game.texts, text => text.StartsWith(StringHelper.get(8011), StringComparison.Ordinal));
    }
}
