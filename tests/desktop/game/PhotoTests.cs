/*
 * Takes a photo on the tour in the real window and checks that it lands in the pictures folder the
 * right way up. A headless rehearsal supplies the three points to click, and each click is
 * repeated until its effect is found on disk.
 */
using Game;
using Game.Tests;
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

public sealed class PhotoTests(TestDesktop desktop) : IClassFixture<TestDesktop>
{
    [Fact]
    public void aTourPhotoLandsUprightInThePicturesFolder()
    {
        using var home = new TemporaryFolder();
        using (var host = new HeadlessHost(Path.Combine(home.path, GameProcess.GAME)))
            _ = new GameDriver(host: host);
        var (tour, photo, save) = rehearse();
        string album = Path.Combine(home.path, "Pictures", "SolitaireZemora");

        // Both variables point into the temporary folder, so the album is looked for there and not
        // in the real home.
        using var game = new GameProcess(
            GameProcess.GAME, desktop, home.path, ("HOME", home.path), ("XDG_CONFIG_HOME", home.path));
        clickUntil(tour, () => game.savedPrefs.ContainsKey(nameof(ePlayerPrefKey.UITakeTourZoomGesture)), "the tour");
        clickUntil(photo, () => Directory.GetFiles(game.dataFolder, "*.png").Length > 0, "the photo");
        clickUntil(save, () => Directory.Exists(album), "the album");
        game.window.close();
        Assert.Equal(0, game.waitForExit());

        var picture = Texture.decodePng(File.ReadAllBytes(Directory.GetFiles(album)[0]));
        // The last row counts as the top: a mean blue of 0.9 there against 0.5 in row 0 passes,
        // 0.6 against 0.5 does not.
        Assert.True(blueness(picture.height - 1) > blueness(0) + 0.2f, "The sky is not at the top.");

        float blueness(int y) => Enumerable.Range(0, picture.width).Average(x => picture.getPixel(x, y).b);

        void clickUntil(Vector2 point, Func<bool> isDone, string what) => game.waitUntil(() =>
        {
            game.window.click(point);
            return isDone();
        }, what);
    }

    private static (Vector2 tour, Vector2 photo, Vector2 save) rehearse()
    {
        using var game = GameDriver.startInLobby();
        // The tuple is evaluated from left to right, so the buttons are pressed in the order of
        // the tour.
        return (click("Tour"), click("Photo"), click("Save"));

        Vector2 click(string name)
        {
            // Taken before the click, which may remove the button.
            var point = ScriptedPointer.centerOf(ScriptedPointer.find(name));
            game.click(name);
            game.wait(2);
            return point;
        }
    }
}
