/*
 * Drives a fresh game to a window or an animation by the clicks and waits of a player, then
 * captures it. Still windows are captured after a short wait; what moves goes through saveFilm,
 * which puts frames at a fixed interval on one sheet. The order of steps within a stage matters,
 * because each click needs the window that the wait before it brought up.
 */
using Game;
using Game.Tests;

namespace Zemora.Tools;

/// <summary>The narrative, a reveal, the result giving way to a reveal, the tour with its photo, and the windows about lands.</summary>
public sealed class LandWindowShots : IShotSource
{
    public IEnumerable<Shot> shots =>
    [
        new("lands-narrative", studio =>
        {
            // Launches a new profile instead of starting in the lobby, as the narrative plays in a
            // scene of its own.
            var game = new GameDriver(eProfile.New, studio.host);
            game.launch();
            game.host.runUntil(() => Scenes.currentName == nameof(eScene.Narrative));
            saveFilm(studio, frameCount: 12, interval: 0.7f);
        }),
        new("lands-reveal", studio =>
        {
            var game = GameDriver.startInLobby(host: studio.host);
            game.earnObjects(1);
            game.waitFor<UICreateLandObjectWindow>();
            game.wait(0.5f);
            studio.capture("window");
            game.click("ShowNow");
            saveFilm(studio, frameCount: 18, interval: 0.35f);
        }),
        new("lands-after-result", studio =>
        {
            var game = GameDriver.startInLobby(host: studio.host);
            game.startNearlyWonDeal();
            game.earnObjects(1);
            // The reveal is put off before the winning moves, so that it is still pending when the
            // result closes.
            game.putOffReveal();
            game.playWinningMoves();
            game.answer();
            game.waitFor<UIResultWindow>();
            // Continue is clicked only once the window no longer blocks. While there is no window
            // the comparison with null is false, so the wait goes on.
            game.host.runUntil(() => game.find<UIResultWindow>()?.isActiveBlock() == false, maxSeconds: 20);
            game.click("Continue");
            // A short interval, 12 frames in 1.8 s, to catch one window giving way to the other.
            saveFilm(studio, frameCount: 12, interval: 0.15f);
        }),
        new("lands-rise", studio =>
        {
            var game = GameDriver.startInLobby(() => GameDriver.settleIn(1, 3), studio.host);
            game.startDeal();
            game.earnObjects(1);
            game.waitFor<UICreateLandObjectWindow>();
            game.wait(0.5f);
            studio.capture("window");
            game.click("ShowNow");
            // Filming starts when the particles exist, so its 2.1 s are not spent on what comes
            // before them.
            game.host.runUntil(() => Node.findComponent<DisposableParticle>() is not null);
            saveFilm(studio, frameCount: 6, interval: 0.35f);
        }),
        new("lands-tour", studio =>
        {
            var game = GameDriver.startInLobby(() => GameDriver.settleIn(1, 4), studio.host);
            game.click("Tour");
            game.waitForTour();
            studio.capture();
            game.click("Photo");
            game.wait(1.5f);
            studio.capture("photo");
        }),
        new("lands-list", studio =>
        {
            var game = GameDriver.startInLobby(() => GameDriver.settleIn(1, 2), studio.host);
            game.click("Lands");
            game.waitFor<UILandWindow>();
            game.wait(0.6f);
            studio.capture();
            // Turns the wheel far over the middle of the list, to show its end.
            game.pointer.wheel(Screen.size / 2, -30);
            game.wait(1);
            studio.capture("end");
        }),
        new("lands-catalog", studio =>
        {
            var game = GameDriver.startInLobby(() => GameDriver.settleIn(1, 2), studio.host);
            game.click("NextObject");
            game.waitFor<UICatalogWindow>();
            // With no capture here, the next frame is saved, with the catalog open.
            game.wait(0.6f);
        }),
    ];

    /// <summary>
    /// Time passes before each grab, so the first frame shows the game one interval on, not at 0:
    /// an interval of 0.35 gives labels from 0.35 s, rounded to a tenth, up to frameCount times
    /// that.
    /// </summary>
    private static void saveFilm(Studio studio, int frameCount, float interval)
    {
        using var sheet = new ContactSheet();
        for (int frame = 1; frame <= frameCount; frame++)
        {
            studio.host.run(interval);
            // The sheet takes over the grabbed picture and disposes it.
            sheet.add($"{frame * interval:0.0} s", studio.grab());
        }

        studio.save(sheet.render(columns: 6));
    }
}
