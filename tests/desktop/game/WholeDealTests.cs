using Game;
using Game.Tests;
using SkiaSharp;
using Zemora.Tools;
using Zemora.Watched;

namespace Zemora.Desktop.Tests;

/// <summary>
/// The main road in the real window. It is rehearsed on the headless host, which tells where to point and what must then
/// show, and played with the real mouse, going by what is on the screen. The game's companion tells only its clock and how
/// many clicks it has had, so that a slow machine makes no gesture twice.
/// </summary>
public sealed class WholeDealTests(TestDesktop desktop) : IClassFixture<TestDesktop>
{
    /// <summary>A drag, or a click when it ends where it starts, after which a card rests at a place.</summary>
    private sealed record Gesture(Vector2 from, Vector2 to, string sprite, Vector2 place);

    /// <summary>A button, known on the screen by its colour.</summary>
    private sealed record Choice(string name, Vector2 point, SKColor color);

    // A gesture that comes a moment before the last card has landed is ignored, so one without effect is made again. The
    // time is the game's own, which falls behind on a slow machine, and it counts only once the game has had the gesture.
    private const double REPEAT_AFTER = 3;

    [Fact]
    public void aDealIsWonWithDragsAndClicksAndTheNextIsDealt()
    {
        using var dataHome = new TemporaryFolder();
        string dataFolder = Path.Combine(dataHome.path, GameProcess.GAME);
        using (var host = new HeadlessHost(dataFolder))
            new GameDriver(host: host).prepare(buildAllButTheLastObject);
        var (steps, reader) = rehearse();

        using (var process = new GameProcess(GameProcess.WATCHED, [Lookout.AS_SHIPPED], desktop, dataHome.path))
        {
            foreach (var (step, next) in steps.Zip(steps.Skip(1).Append(null)))
            {
                if (step is Gesture gesture)
                    perform(process, gesture, reader, next as Choice);
                else
                    choose(process, (Choice)step);
            }

            process.window.close();
            Assert.Equal(0, process.waitForExit());
            Assert.DoesNotContain("exception", process.log, StringComparison.OrdinalIgnoreCase);
        }

        using var afterwards = new HeadlessHost(dataFolder);
        var saved = new GameDriver(eProfile.New, afterwards);
        saved.prepare(() =>
        {
            Assert.Equal(1, GameDriver.request<S2C_Statistics>(new C2S_Statistics()).statistics.totalWin);
            Assert.Equal(2, saved.deal.settingCount);
        });
    }

    // The last object costs more than a deal earns, so no window interrupts the play.
    private static void buildAllButTheLastObject() => GameDriver.settleIn(1, LandTables.landObjects.getIdsByLand(1).Count() - 1);

    private static (List<object> steps, CardReader reader) rehearse()
    {
        using var game = GameDriver.startInLobby(buildAllButTheLastObject);
        List<object> steps = [];
        deal("Lobby/Start");
        while (game.deal.tableau.existCloseCard())
        {
            var move = game.winningMoves.Dequeue();
            var from = move.isDraw ? ScriptedPointer.centerOf(game.board.waste.stock.node) : game.gripOf(move.cardId);

            // A click is enough where the card has no other place to go.
            bool isClick = move.isDraw ||
                (move.destStack == eStack.Foundation && game.deal.tableau.findCanMoveDeckIndex(move.cardId) < 0);
            var to = isClick ? from : game.dropPointOf(move.cardId, move.destStack, move.destDeck(game.deal));
            game.pointer.drag(from, to);
            game.waitUntilIdle();

            var moved = !move.isDraw ? game.card(move.cardId) : game.board.waste.cards.Last();
            steps.Add(new Gesture(from, to, moved.getImage().sprite!.name, ScriptedPointer.centerOf(moved.node)));
        }

        game.waitFor<UIGameMessageBox>();
        steps.Add(choiceOf("Buttons/Ok"));
        game.answer();
        var result = game.waitFor<UIResultWindow>().node;
        game.host.runUntil(() => result.subtree(includeInactive: false).Exists(node => node.name == "Continue"));
        game.wait(1);
        steps.Add(choiceOf("Continue"));
        game.leaveResult();
        deal("TouchToPlay/Deal");

        var resources = GameResourceManager.instance;
        var faces = Enumerable.Range(1, Constant.MAX_CARD_COUNT)
            .Select(id => resources.getCardSprite(id, game.user.selectCardPack));
        return (steps, new CardReader(faces.Append(resources.getSprite(game.user.cardBackSpriteId))!));

        void deal(string button)
        {
            steps.Add(choiceOf(button));
            game.startDeal();
            var drawn = game.card(game.fan[^1]);
            var nowhere = new Vector2(Screen.WIDTH / 2, 600);
            steps.Add(new Gesture(nowhere, nowhere, drawn.getImage().sprite!.name, ScriptedPointer.centerOf(drawn.node)));
        }
    }

    private static Choice choiceOf(string name)
    {
        var button = ScriptedPointer.find(name).getComponentInChildren<Button>()!.node;
        var point = new Vector2(button.rect.bounds.min.X + 22, button.rect.bounds.center.Y - 8);
        var color = button.getComponent<Image>()!.color;
        return new Choice(name, CanvasSpace.localToScreen(button, point), (SKColor)new SKColorF(color.r, color.g, color.b));
    }

    /// <param name="next">A box that the gesture opens may at once cover its card.</param>
    private static void perform(GameProcess process, Gesture gesture, CardReader reader, Choice? next) =>
        repeatUntil(process, $"{gesture}", picture =>
            reader.read(picture, gesture.place) == gesture.sprite || (next != null && shows(picture, next)), () =>
        {
            if (gesture.from == gesture.to)
                process.window.click(gesture.from);
            else
                process.window.drag(gesture.from, gesture.to);
        });

    private static void choose(GameProcess process, Choice choice)
    {
        process.waitUntil(() => look(process, picture => shows(picture, choice)), $"the button {choice.name}");
        repeatUntil(
            process, $"the end of {choice.name}", picture => !shows(picture, choice), () => process.window.click(choice.point));
    }

    private static bool shows(SKBitmap picture, Choice choice) =>
        GameWindow.pixelOf(choice.point, picture.Info.Size) is var pixel &&
        CardReader.difference(picture.GetPixel(pixel.X, pixel.Y), choice.color) < 4;

    private static void repeatUntil(GameProcess process, string what, Func<SKBitmap, bool> isDone, Action act)
    {
        // When the game's clock last read, and how many releases it had seen, as the gesture was made.
        (double time, int clicks)? acted = null;
        process.waitUntil(() =>
        {
            var sight = process.look();
            if (acted != null && sight.clicks > acted.Value.clicks && look(process, isDone))
                return true;
            if (acted == null || (sight.clicks > acted.Value.clicks && sight.time - acted.Value.time > REPEAT_AFTER))
            {
                act();
                acted = (sight.time, sight.clicks);
            }

            return false;
        }, what);
    }

    private static bool look(GameProcess process, Func<SKBitmap, bool> test)
    {
        using var picture = process.window.capture();
        return test(picture);
    }
}
