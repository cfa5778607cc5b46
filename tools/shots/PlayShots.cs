/*
 * Drives a real game to each moment worth a picture, with a fresh GameDriver on the studio's host
 * for every shot. Stages that show one moment just stop there, and Studio.take captures the frame.
 * Those with several moments capture each under its own suffix, and take then adds none.
 */
using Game;
using Game.Tests;

namespace Zemora.Tools;

/// <summary>The aids and rewards of a deal, and the windows around it.</summary>
public sealed class PlayShots : IShotSource
{
    public IEnumerable<Shot> shots =>
    [
        new("play-hint", showHint),
        new("play-combo", showCombo),
        new("play-magic", showMagicMove),
        new("play-win", showWin),
        new("play-guide", showGuide),
        new("play-free-items", studio =>
        {
            var game = GameDriver.startInLobby(host: studio.host);
            game.click("FreeStar");
            game.watchAd();
            game.wait(0.7f);
        }),
        new("play-new-game", studio =>
        {
            var game = GameDriver.startInDeal(host: studio.host);
            game.click("NewGame");
            game.waitFor<UINewGameWindow>();
        }),
        new("play-give-up", studio =>
        {
            var game = GameDriver.startInDeal(host: studio.host);
            game.click("NewGame");
            game.waitFor<UINewGameWindow>();
            game.click("Content/New");
            game.waitFor<UIGameMessageBox>();
        }),
    ];

    private static void showHint(Studio studio)
    {
        var game = GameDriver.startInLobby(host: studio.host);
        // Set in the lobby, before the deal starts, which is why this shot does not use
        // startInDeal.
        game.user.winStraight = 12;
        game.startDeal();
        game.click("Hint");
        game.wait(0.35f);
    }

    private static void showCombo(Studio studio)
    {
        var game = GameDriver.startInDeal(host: studio.host);
        // One move at a time, so that the loop ends on the first move after which the word is on
        // the screen.
        while (!game.texts.Contains(StringHelper.get(eString.Great)))
            game.playWinningMoves(1);
        game.wait(0.3f);
    }

    private static void showMagicMove(Studio studio)
    {
        var game = GameDriver.startInDeal(host: studio.host);
        // Reports the dead end directly, so no deal has to be played until it is stuck.
        GameHelper.checkCardMoveResult(eCardMoveResult.NoMoreCardToMove);
        game.waitFor<UIMagicMoveWindow>();
        studio.capture("window");

        game.click("UseStars");
        game.wait(1.15f);
        studio.capture("wand");
    }

    private static void showWin(Studio studio)
    {
        var game = GameDriver.startInLobby(host: studio.host);
        GameDriver.request<S2C_NewGame>(new C2S_NewGame());
        game.startNearlyWonDeal();
        game.playWinningMoves();
        game.answer();
        game.waitFor(eMainState.ResultEffect);
        // The pictures fall about 0.8, 1.6 and 2.4 seconds after the result effect begins.
        for (int i = 1; i <= 3; i++)
        {
            game.wait(0.8f);
            studio.capture($"cascade-{i}");
        }

        // Waits for the bonus text instead of a fixed time, and captures before waiting for the
        // result window that follows.
        game.host.runUntil(() => game.texts.Contains(StringHelper.get(eString.CatalogBonus)));
        studio.capture("roll-up");
        game.waitFor<UIResultWindow>();
        game.wait(2);
        studio.capture("result");

        game.click("Continue");
        game.wait(0.5f);
        studio.capture("reward");
        // The launch leaves the result behind and brings the game to where Statistics can be
        // clicked.
        game.relaunch();
        game.click("Statistics");
        game.waitFor<UIStatisticsWindow>();
        studio.capture("statistics");
    }

    private static void showGuide(Studio studio)
    {
        var game = GameDriver.startInLobby(host: studio.host);
        game.windows.openGameGuideWindow(1);
        game.waitFor<UIGameGuideWindow>();
        // Pages count from 1, one for each row of the guide's table. Next is clicked after every
        // capture, the last page's too, so it must still be there to click.
        for (int page = 1; page <= GameTableManager.instance.getRowCount(eTable.GameGuide); page++)
        {
            game.wait(0.3f);
            studio.capture($"{page}");
            game.click("Next");
        }
    }
}
