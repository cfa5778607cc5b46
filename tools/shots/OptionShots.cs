/*
 * Stages the windows reached from the options, all over the lobby. Each entry gives
 * ShellShots.inLobby an action, which runs once the lobby is up and is followed by a wait of 0.6
 * seconds. No action saves a picture, so Studio.take captures the frame that the wait ends on.
 */
using Game;
using Game.Tests;

namespace Zemora.Tools;

/// <summary>The options and what lies behind them, and the question before quitting.</summary>
public sealed class OptionShots : IShotSource
{
    public IEnumerable<Shot> shots =>
    [
        ShellShots.inLobby("options", game => game.openOptions()),
        ShellShots.inLobby("options-manual", game =>
        {
            var app = GameSettings.instance.app;
            // Filled in before the options open, so that the window is built with all three
            // present.
            app.facebookUrl = app.privacyUrl = app.helpMailAddress = "set";
            game.openOptions();
            game.click("Automatic");
        }),
        ShellShots.inLobby("options-backup", game =>
        {
            game.openBackup();
            game.useBackup("Save");
            game.click("Buttons/Backup");
        }),
        ShellShots.inLobby("options-about", game => game.windows.openCrossAppWindow(isQuit: false)),
        ShellShots.inLobby("options-quit", game => game.back()),
        ShellShots.inLobby("options-leaderboard", _ =>
        {
            GameSocialManager.instance.setLeaderBoard(1234);
            GameSocialManager.instance.showLeaderboardUI();
        }),
        ShellShots.inLobby("options-achievements", _ =>
        {
            GameSocialManager.instance.setArchievement(12);
            GameSocialManager.instance.showAchievementsUI();
        }),
    ];
}
