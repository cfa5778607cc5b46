using Game;
using Game.Tests;
using Tavlib;

namespace Zemora.Tools;

/// <summary>The way from the launch to the lobby, and what can show over any land.</summary>
public sealed class ShellShots : IShotSource
{
    public IEnumerable<Shot> shots =>
    [
        new("shell-intro", playIntro),
        new("shell-lobby", studio => GameDriver.startInLobby(host: studio.host)),
        inLobby("shell-loading", game => game.post(new LoadLandSceneMsg(1, eMainSceneLoad.EnterLand, isFastIntro: true))),
        inLobby("shell-pause", game => game.minimise()),
        new("shell-unsaved", studio => showUnsaved(studio, null)),
        inLobby("shell-question", game => game.windows.openAdsMessageBox(
            StringHelper.get(eString.Information), StringHelper.get(eString.ShowAdsToWasteOpenCardCount), null)),
        inLobby("shell-toast", game =>
        {
            var buff = game.user.dailyBonusBuff!;
            buff.start(duration: 7200, percentage: 10);
            game.post(new SetDailyBonusBuffMsg(buff));
            game.post(new ToastMsg(StringHelper.get(eString.NoHint)));
            game.ui.top.pushLandObjectBuffer(101);
            game.ui.top.pushLandObjectBuffer(102);
        }),
        // The longest of the notices of a damaged save, and the box when none can be read, as a player's folder shows them.
        inLobby("shell-save-notice", game => openSaveBox(StringHelper.get(
            eString.SavedGameOlderCopyDealLost, SAVE_FOLDER, "prefs.damaged-1.json"))),
        inLobby("shell-save-unreadable", game => openSaveBox(SavedGameNotice.bodyOf(new PrefsOpening
        {
            damaged = ["prefs.damaged-1.json", "prefs.damaged-2.json"],
            isNoneReadable = true,
        }, SAVE_FOLDER).body)),
        inLobby("shell-save-settings", game => openSaveBox(StringHelper.get(eString.SavedGameSettingsLost, SAVE_FOLDER, "prefs.damaged-1.json"))),
        // The longest that the notice says in parts: one damaged copy kept aside and one that could not be, and a setting lost
        // with the deal.
        inLobby("shell-save-notice-parts", game => openSaveBox(SavedGameNotice.bodyOf(new PrefsOpening
        {
            damaged = ["prefs.damaged-1.json", "prefs.last.json"],
            unkept = ["prefs.last.json"],
            isOlderCopy = true,
            lostKeys = [nameof(eVirtualDB.SOLITAIRE), nameof(ePlayerPrefKey.Hand)],
        }, SAVE_FOLDER).body)),
        inLobby("shell-save-unreadable-stuck", game => openSaveBox(SavedGameNotice.bodyOf(new PrefsOpening
        {
            damaged = ["prefs.damaged-1.json", "prefs.last.json"],
            unkept = ["prefs.last.json"],
            isNoneReadable = true,
        }, FolderText.shown(LONG_FOLDER)).body)),
        // Copies that the system would not open: both, so that the game closes at the longest folder, one for a reason that the
        // game words itself and one in the system's words; and the newest beside a damaged older copy in use.
        inLobby("shell-save-unopened", game => openSaveBox(SavedGameNotice.bodyOf(new PrefsOpening
        {
            unopened = [("prefs.json", SystemReason.of(new IOException("Input/output error", 5))),
                ("prefs.last.json", SystemReason.of(new IOException("Structure needs cleaning", 117)))],
            isShut = true,
        }, FolderText.shown(LONG_FOLDER)).body)),
        inLobby("shell-save-unopened-older", game => openSaveBox(SavedGameNotice.bodyOf(new PrefsOpening
        {
            unopened = [("prefs.json", SystemReason.of(new UnauthorizedAccessException("Access to the path is denied.", new IOException("Permission denied", 13))))],
            damaged = ["prefs.damaged-1.json"],
            isOlderCopy = true,
            lostKeys = [nameof(eVirtualDB.SOLITAIRE)],
        }, SAVE_FOLDER).body)),
        // A photo that the disk had no room for.
        inLobby("shell-photo-unsaved", game => GameUIManager.instance.openMessageBox(StringHelper.get(eString.Error),
            StringHelper.get(eString.FailedSaveScreenShotWhy, SystemReasonText.shown(SystemReason.of(new IOException("No space left on device", 28)))),
            UIMessageBox.eType.OkCenter)),
        // The folder that this copy could not hold, at the longest that a folder is shown.
        inLobby("shell-folder-not-held", game => openSaveBox(StringHelper.get(eString.FolderNotHeld, FolderText.shown(LONG_FOLDER)))),
        // What stood where a save goes, two of them, moved aside while the saves went on.
        inLobby("shell-save-moved-aside", game => openSaveBox(SaveTroubleNotice.movedAsideBody(
            [("prefs.json.tmp", "prefs.damaged-1.json"), ("prefs.last.json", "prefs.damaged-2.json")], SAVE_FOLDER, isSaved: true))),
        // The question before quitting while saves fail, in its longest form.
        new("shell-quit-unsaved", studio => showUnsaved(studio, game =>
        {
            game.answer();
            game.back();
            game.waitFor<UIPortraitController>();
            game.wait(0.6f);
        })),
        new("shell-debug", studio =>
        {
            var game = new GameDriver(host: studio.host) { onLaunch = () => DebugSettings.instance.isDebug = true };
            game.launch();
            game.runToLobby();
        }),
    ];

    private const string SAVE_FOLDER = "~/.local/share/SolitaireZemora";
    // A data folder nested thousands of letters deep, which the boxes show shortened.
    private static readonly string LONG_FOLDER =
        "/home/player/" + string.Join('/', Enumerable.Repeat("nested-folder", 300)) + "/.local/share/SolitaireZemora";

    private static void openSaveBox(string body) => GameUIManager.instance.openMessageBoxNoNative(
        StringHelper.get(eString.Information), body, UIMessageBox.eType.OkCenter);

    internal static Shot inLobby(string name, Action<GameDriver> act) => new(name, studio =>
    {
        var game = GameDriver.startInLobby(host: studio.host);
        act(game);
        game.wait(0.6f);
    });

    // The box of a save that failed, or what else the player then opens.
    private static void showUnsaved(Studio studio, Action<GameDriver>? then)
    {
        var game = GameDriver.startInLobby(host: studio.host);
        const string FAILURE = "Could not save the preferences";
        game.expectedErrors.Add(FAILURE);
        var obstacle = GameDriver.blockSaves(game.host.dataFolder, isDiskFull: false);
        OptionManager.instance.setSfxOn(false);
        game.wait(0.6f);
        then?.Invoke(game);
        studio.capture();

        // The failed save is what the picture shows, not a fault of it; the quit after it saves.
        obstacle.Delete();
        game.host.logEntries.RemoveAll(entry => entry.message.Contains(FAILURE, StringComparison.Ordinal));
    }

    private static void playIntro(Studio studio)
    {
        var game = new GameDriver(host: studio.host);
        game.prepare(() => Prefs.deleteKey(nameof(ePlayerPrefKey.FastIntro)));
        game.launch();
        game.waitFor(eMainState.Intro);
        for (int second = 1; second <= 4; second++)
        {
            game.wait(1.1f);
            studio.capture($"{second}");
        }
    }
}
