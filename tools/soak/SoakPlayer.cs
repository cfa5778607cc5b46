/*
 * Picks one random action per call of act, carries it out through the host's pointer or the input
 * queue, and steps the host so that the game can respond. The game must be launched before the
 * first call. Half of the actions or so come from goodMove, which looks at what is on screen and
 * chooses something that moves the game forward; the rest disturb it. An action whose target is
 * missing or covered becomes a wait or a random click instead of a failure, so an exception out of
 * act comes from the game or its host.
 */
using Game;
using Game.Tests;
using Tavlib;

namespace Zemora.Tools;

/// <summary>
/// A restless player: good moves mixed with clicks, double clicks and drags anywhere, the back key, minimising, quitting,
/// and a wall clock that jumps both ways. Each action says what it did, for the failure's last steps.
/// </summary>
public sealed class SoakPlayer(GameDriver game)
{
    /// <summary>
    /// Steps from a minute to forty days, on both sides of a day's length; jumpClock may also take
    /// them backwards.
    /// </summary>
    private static readonly TimeSpan[] m_jumps =
    [
        TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(20), TimeSpan.FromHours(3), TimeSpan.FromHours(13), TimeSpan.FromDays(1),
        TimeSpan.FromDays(2), TimeSpan.FromDays(9), TimeSpan.FromDays(40),
    ];

    /// <summary>
    /// Besides plain numbers there is a negative one, letters, and 99999999999, which is beyond the
    /// 2147483647 that a 32-bit integer holds.
    /// </summary>
    private static readonly string[] m_typed = ["1", "3", "0", "-4", "99999999999", "12", "abc", "", "7"];

    private readonly HeadlessHost m_host = game.host;

    private ScriptedPointer pointer => m_host.pointer;

    /// <summary>Deals won and reached the result, over the whole soak.</summary>
    public int wins { get; private set; }

    /// <summary>
    /// Rises only once the new launch has returned. The soak compares it before and after an action
    /// to learn whether the simulated clock began again.
    /// </summary>
    public int relaunches { get; private set; }

    /// <summary>The kind of the action under way, for when it fails; empty between actions.</summary>
    public string attempt { get; private set; } = "";

    /// <summary>Does one thing, and lets a moment pass. Returns what it did.</summary>
    public string act()
    {
        // The arms are upper bounds tried in order, so each one's share is its distance from the
        // bound before: a click on a control has 680 - 480 = 200 in 1000, and a relaunch only the
        // roll 981. A new arm must keep the bounds rising.
        int roll = Rng.range(0, 1000);
        (attempt, Func<string> action) = roll switch
        {
            < 480 => of("a good move", goodMove),
            < 680 => of("a click on a control", clickControl),
            < 740 => of("a click anywhere", () => clickPoint(randomPoint())),
            < 780 => of("a double click", doubleClick),
            < 840 => of("a drag", dragSomewhere),
            < 870 => of("the back key", back),
            < 885 => of("the wheel", wheel),
            < 945 => of("a wait", waitAWhile),
            < 960 => of("minimising", minimise),
            < 981 => of("a jump of the clock", jumpClock),
            < 982 => of("a relaunch", relaunch),
            < 992 => of("hurried presses", hurry),
            _ => of("presses in one frame", pressAtOnce),
        };
        string done = action();
        // Any action may make the game quit, the back key for one, so it is launched again here
        // and the next action meets a running game.
        if (App.isQuitRequested)
        {
            attempt = "a relaunch after the game quit";
            done += "; the game quit, " + relaunch();
        }

        // Reached only when nothing was thrown; after an exception the attempt keeps its text,
        // which the soak adds to the last steps.
        attempt = "";
        return done;
    }

    /// <summary>Launches again after the game has asked to quit, or at random; some time passes in between.</summary>
    public string relaunch()
    {
        // In minutes, up to 9 and 30 hours. The 0 stands twice to make an immediate return
        // likelier.
        var absence = TimeSpan.FromMinutes(pick([0, 0, 1, 30, 60 * 9, 60 * 30]));
        game.quit();
        // The clock moves between quitting and launching, so the game finds the absence when it
        // starts.
        m_host.now += absence;
        game.launch();
        relaunches++;
        return $"relaunch after {absence}";
    }

    /// <summary>
    /// The checks run from what claims the input first to what lies beneath: tutorial, text field,
    /// message box, window, tour, and only then the state of the game. Moving one changes what gets
    /// pressed while several are showing.
    /// </summary>
    private string goodMove()
    {
        if (UITutorialManager.instance is { } tutorial && tutorial.isRunning() && tutorial.shownTarget is { } target)
        {
            if (target.isSelfClose)
                return clickNode(target.node, "the tutorial's target");
            // The pattern matches exactly one button; with none or several, the move is chosen by
            // the checks below.
            if (ScriptedPointer.findAll("Bubble/Next") is [var next])
                return clickNode(next, "the tutorial's next");
        }

        if (Ui.isEditingText)
        {
            string text = pick(m_typed);
            pointer.type(text);
            return $"type '{text}'";
        }

        // A box may stand above a window that was opened after it, as the pause box does.
        var box = Node.findComponents<UIMessageBox>().LastOrDefault(each => each.node.activeInHierarchy);
        // In the other 30% the last opened window is answered instead, which may be the same box
        // or one opened after it.
        if (box is not null && Rng.value < 0.7f)
            return answer(box);
        if (game.windows.getLastWindow<UIWindow>() is { } window && window.isAlive())
            return answer(window);
        if (UITakeTourMenu.instance is not null)
            return Rng.value < 0.3f ? clickNamed("CloseTour") : waitAWhile();

        return game.state switch
        {
            eMainState.Play => playCard(),
            eMainState.ReadyToStart => clickNamed("Lobby/Start"),
            eMainState.ReadyToPlay => clickNamed("TouchToPlay/Deal"),
            _ => waitAWhile(),
        };
    }

    /// <summary>
    /// Chooses a button by the kind of window. The window's name starts the path to a box's button,
    /// so that another box's button of the same name is not pressed.
    /// </summary>
    private string answer(UIWindow window)
    {
        string name = window.node.name;
        switch (window)
        {
            case UIMessageBox box:
                string button = Rng.value < 0.25f ? "Cancel" : box.type == UIMessageBox.eType.OkCenter ? "OkCenter" : "Ok";
                return clickNamed($"{name}/Frame/Buttons/{button}");
            case UIResultWindow:
                wins++;
                return clickNamed("Continue");
            case UICreateLandObjectWindow:
                return clickNamed(Rng.value < 0.7f ? "ShowNow" : "ShowLater");
        }

        // Windows without a case of their own get a random control inside them, or the back key in
        // 40% of the cases.
        return Rng.value < 0.6f ? clickControlIn(window.node) : back();
    }

    // Mostly the moves that a sensible player makes first; sometimes any legal one, or the stock.
    private string playCard()
    {
        // Gives moving cards up to 300 frames to come to rest, and stops early if play ends
        // meanwhile. The conditions are tested again below, since the loop may have ended for any
        // of these reasons.
        for (int frame = 0; frame < 300 && game.state == eMainState.Play && !GameDriver.isTableIdle; frame++)
            m_host.step();
        if (game.state != eMainState.Play || !GameDriver.isTableIdle || game.cards.Count() != Constant.MAX_CARD_COUNT)
            return "wait for the table";

        // FirstOrDefault gives 0 when no card is useful, so 0 here means none.
        if (Rng.value < 0.9f && usefulCardIds().FirstOrDefault() is var useful and not 0)
            return tapCard(useful);

        // With a useful card and a legal move at hand, this part gets 10% of the turns: 15% of
        // those, 1.5% in all, make a random legal move, and the other 8.5% click the stock.
        var legal = legalMoves();
        if (legal.Count > 0 && Rng.value < 0.15f)
        {
            var (cardId, destStack, destDeck) = pick(legal);
            if (Rng.value < 0.5f)
                return tapCard(cardId);
            pointer.drag(game.gripOf(cardId), game.dropPointOf(cardId, destStack, destDeck));
            settle();
            return $"drag card {cardId} to {destStack} {destDeck}";
        }

        pointer.click(ScriptedPointer.centerOf(game.board.waste.stock.node));
        settle();
        return "draw";
    }

    private string tapCard(int cardId)
    {
        pointer.click(game.gripOf(cardId));
        settle();
        return $"tap card {cardId}";
    }

    // The drawn card to a foundation first, which the tutorial's own choice leaves out.
    private IEnumerable<int> usefulCardIds()
    {
        // Only the last open card of the fan counts; an empty fan simply gives none.
        var drawn = game.board.waste.fan.openCards.TakeLast(1).Select(card => card.id);
        return drawn.Where(id => game.deal.foundation.findCanMoveDeckIndex(id) >= 0).Concat(GameDriver.usefulCardIds(game.board));
    }

    /// <summary>
    /// Lists each pair of an open card and a deck that takes it, so a card that fits two decks
    /// appears twice and is twice as likely to be picked.
    /// </summary>
    private List<(int cardId, eStack stack, int deck)> legalMoves()
    {
        var deal = game.deal;
        var open = game.board.tableau.cards.Concat(game.board.waste.fan.openCards.TakeLast(1)).Where(card => card.isOpen);
        return
        [
            .. from card in open
               from stack in (VirtualSolitaireStack[])[deal.foundation, deal.tableau]
               from deck in stack.getCanMoveDeckIndexes(card.id)
               select (card.id, stack.type, deck),
        ];
    }

    private string clickControl()
    {
        var canvases = Ui.canvases;
        return canvases.Count == 0 ? waitAWhile() : clickControlIn(pick(canvases).node);
    }

    // A few tries at something that a press would reach; the first control found may lie under a window.
    private string clickControlIn(Node root)
    {
        var controls = root.subtree(includeInactive: false).Where(node => node.getComponent<Control>() is not null).ToList();
        // The picks may repeat a control, so six tries need not cover six controls. If none can be
        // reached, the click falls on a random point.
        for (int i = 0; i < 6 && controls.Count > 0; i++)
        {
            var node = pick(controls);
            if (ScriptedPointer.reachablePoint(node) is { } point)
            {
                // A scroll area is dragged, as a click would not scroll it.
                if (node.getComponent<ScrollArea>() is not null)
                    return dragFrom(point, $"scroll {node.path}");
                pointer.click(point);
                settle();
                return $"click {node.path}";
            }
        }

        return clickPoint(randomPoint());
    }

    private string clickNamed(string name)
    {
        // Several nodes may match the name, and one is picked at random; with no match the action
        // becomes a wait.
        var found = ScriptedPointer.findAll(name);
        return found.Count > 0 ? clickNode(pick(found), name) : waitAWhile();
    }

    private string clickNode(Node node, string what)
    {
        if (ScriptedPointer.reachablePoint(node) is not { } point)
            return $"{waitAWhile()}, as {what} is covered";
        pointer.click(point);
        settle();
        return $"click {what}";
    }

    private string clickPoint(Vector2 point)
    {
        pointer.click(point);
        settle();
        return $"click at {point:F0}";
    }

    private string doubleClick()
    {
        // The point is settled before the first click, so the second lands on the same spot even
        // if the card has moved away.
        var point = Rng.value < 0.5f && game.state == eMainState.Play && game.cards.Any()
            ? game.gripOf(pick(game.cards.ToList()).id)
            : randomPoint();
        pointer.click(point);
        // With 0, no frame is asked for between the two clicks.
        m_host.step(pick([0, 1, 3, 8]));
        pointer.click(point);
        settle();
        return $"double click at {point:F0}";
    }

    private string dragSomewhere()
    {
        // Half of the time, in play, the drag starts on an open card; face-down cards are left to
        // the random points.
        var from = Rng.value < 0.5f && game.state == eMainState.Play && game.cards.Any(card => card.isOpen)
            ? game.gripOf(pick(game.cards.Where(card => card.isOpen).ToList()).id)
            : randomPoint();
        return dragFrom(from, "drag");
    }

    private string dragFrom(Vector2 from, string what)
    {
        var to = randomPoint();
        pointer.drag(from, to);
        settle();
        return $"{what} from {from:F0} to {to:F0}";
    }

    private string back()
    {
        pointer.back();
        settle();
        return "back key";
    }

    private string wheel()
    {
        float notches = pick([-3f, -1f, 1f, 4f]);
        pointer.wheel(randomPoint(), notches);
        settle();
        return $"wheel {notches}";
    }

    private string waitAWhile()
    {
        float seconds = pick([0.2f, 0.5f, 1, 2, 5, 12]);
        m_host.run(seconds);
        return $"wait {seconds} s";
    }

    private string minimise()
    {
        var absence = TimeSpan.FromMinutes(pick([0, 1, 10, 60 * 4, 60 * 26]));
        // Any press under way is cancelled before the pause. The clock then moves while the game
        // is paused, so that it finds the absence, up to 26 hours, when it resumes.
        pointer.cancel();
        App.setPaused(true);
        m_host.now += absence;
        App.setPaused(false);
        settle();
        return $"minimise for {absence}";
    }

    // Mostly forwards, so that days go by, but also back; never to before the game was made.
    private string jumpClock()
    {
        var jump = pick(m_jumps);
        // A jump back that would pass the lower limit goes forwards instead: four days after the
        // limit, a jump of nine days can only go on.
        if (Rng.value < 0.4f && m_host.now - jump > new DateTime(2026, 1, 1))
            jump = -jump;
        m_host.now += jump;
        settle();
        return $"clock {(jump < TimeSpan.Zero ? "back" : "on")} by {jump.Duration()}";
    }

    // Several presses within a few frames, some of them within the same one.
    private string hurry()
    {
        for (int i = 0; i < 6; i++)
        {
            var point = randomPoint();
            Input.enqueue(new InputEvent(eInput.PointerDown, point));
            m_host.step(pick([0, 0, 1, 5]));
            // The assignment inside the call moves point as well, so the release below happens
            // where the pointer went. Every press gets its release, and none stays held for the
            // next action.
            if (Rng.value < 0.3f)
                Input.enqueue(new InputEvent(eInput.PointerMove, point = randomPoint()));
            Input.enqueue(new InputEvent(eInput.PointerUp, point));
            m_host.step(pick([0, 0, 1, 8]));
        }

        settle();
        return "hurried presses";
    }

    // Two controls and the back key, all within one frame, as a quick finger and a thumb might.
    private string pressAtOnce()
    {
        var controls = Ui.canvases.SelectMany(canvas => canvas.node.subtree(includeInactive: false))
            .Where(node => node.getComponent<Button>() is not null).ToList();
        List<string> pressed = [];
        for (int i = 0; i < 2 && controls.Count > 0; i++)
        {
            var node = pick(controls);
            // Both controls are tested before the game has handled either press, so the second may
            // be pressed although the first is about to cover or close it.
            if (ScriptedPointer.reachablePoint(node) is not { } point)
                continue;
            Input.enqueue(new InputEvent(eInput.PointerDown, point));
            Input.enqueue(new InputEvent(eInput.PointerUp, point));
            pressed.Add(node.path);
            if (Rng.value < 0.5f)
            {
                Input.enqueue(new InputEvent(eInput.Back));
                pressed.Add("back");
            }
        }

        // Must come before settle, where the queued events are handled: if that throws, the
        // failure names the controls that were pressed.
        attempt = $"presses in one frame: {string.Join(", ", pressed)}";
        settle();
        return $"at once: {string.Join(", ", pressed)}";
    }

    /// <summary>Sometimes the next action comes at once, sometimes after the screen has had time to answer.</summary>
    private void settle() => m_host.step(pick([1, 2, 10, 30, 30, 60]));

    private static Vector2 randomPoint() => new(Rng.range(0f, Screen.WIDTH), Rng.range(0f, Screen.HEIGHT));

    /// <summary>
    /// Gives method groups and lambdas the same tuple type for the switch in act.
    /// </summary>
    private static (string, Func<string>) of(string kind, Func<string> action) => (kind, action);

    private static T pick<T>(IReadOnlyList<T> choices) => SystemHelper.pickRand(choices);
}
