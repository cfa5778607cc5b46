namespace Game.Tests;

public sealed partial class GameDriver
{
    public UITutorialManager tutorial =>
        UITutorialManager.instance ?? throw new InvalidOperationException("There is no tutorial.");

    /// <summary>A new player's game, at the first step of the game tutorial.</summary>
    /// <param name="onLaunch">See <see cref="onLaunch"/>.</param>
    public static GameDriver startTutorial(
        eWasteOpenCount draw = eWasteOpenCount.One, HeadlessHost? host = null, Action? onLaunch = null)
    {
        var game = new GameDriver(eProfile.New, host) { onLaunch = onLaunch };
        game.prepare(() => OptionManager.instance.setWasteOpenCount(draw));
        game.launch();
        game.waitForStep();
        return game;
    }

    /// <summary>A game whose shop has just been opened for the first time, at the first step of its tutorial.</summary>
    public static GameDriver startShopTutorial(HeadlessHost? host = null)
    {
        var game = new GameDriver(eProfile.GameTutorialDone, host);
        game.launch();
        game.runToLobby();
        game.click("ReadyMenu/Shop");
        game.waitForStep();
        return game;
    }

    /// <summary>The cards that a click takes to a foundation, off a face-down card or out of the fan; the best first.</summary>
    public static IEnumerable<int> usefulCardIds(UISolitaireBoard board)
    {
        var solitaire = GameServerManager.instance.getVirtualDB<VirtualSolitaireDB>(eVirtualDB.SOLITAIRE)!.solitaire;
        var (tableau, foundation) = (solitaire.tableau, solitaire.foundation);
        var drawn = board.waste.fan.openCards.TakeLast(1).Select(each => each.id);
        return tableau.getLastCardIds().Where(id => foundation.findCanMoveDeckIndex(id) >= 0)
            .Concat(tableau.getFirstOpenCardsWhenExistCloseCard().Concat(drawn).Where(id => tableau.findCanMoveDeckIndex(id) >= 0));
    }

    /// <summary>Waits until a tutorial step is on the screen, and gives its target.</summary>
    public UITutorial waitForStep()
    {
        host.runUntil(() => UITutorialManager.instance?.shownTarget is not null, maxSeconds: 90, description: "a step is shown");
        return tutorial.shownTarget!;
    }

    /// <summary>Does what each step asks, until the tutorial is over or the given step is on the screen.</summary>
    /// <param name="until">The step to stop at.</param>
    /// <param name="onStep">Runs while each step is on the screen.</param>
    public void followTutorial(eTutorialId until = eTutorialId.None, Action<eTutorialId>? onStep = null)
    {
        while (tutorial.isRunning())
        {
            var target = waitForStep();
            if (target.id == until)
                return;

            wait(0.3f);
            onStep?.Invoke(target.id);
            if (target.isSelfClose)
                pointer.click(target);
            else
                click("Bubble/Next");
            host.runUntil(() => tutorial.curId != target.id, maxSeconds: 1, description: $"step {target.id} has ended");
        }
    }

    public void skipTutorial()
    {
        click("Step/Skip");
        answer();
    }

    /// <summary>Plays the tutorial's deal out from any step, accepts auto-complete and waits for the result.</summary>
    public void winTutorialDeal()
    {
        while (deal.tableau.existCloseCard())
            tap(usefulCardIds(board).First());

        answer();
        waitFor(eMainState.Result);
    }

    /// <summary>Waits until the drawn cards are shown, and closes their window.</summary>
    public void closeDrawResult()
    {
        waitForDrawnCards();
        click("Stage/Close");
        waitUntilGone<UICardDrawResultWindow>();
    }
}
