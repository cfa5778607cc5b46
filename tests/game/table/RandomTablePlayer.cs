/*
 * Performs one random player action per call of act, then clears away the windows that would block
 * the next one. Some actions go through GameDriver, while hurry queues raw input events and
 * decides itself how many frames pass between them. Choices come from Rng and SystemHelper.
 */
namespace Game.Tests;

/// <summary>Does anything that a player can do in a deal, sensible or not, and sometimes without waiting for the cards.</summary>
public sealed class RandomTablePlayer(GameDriver game)
{
    /// <summary>
    /// A foundation deck offers its top card alone, while every open tableau card counts, even one
    /// that lies under others.
    /// </summary>
    private List<UICard> openCards =>
    [
        .. game.board.tableau.cards.Concat(game.board.waste.fan.openCards).Where(card => card.isOpen),
        .. game.board.foundation.decks.SelectMany(deck => deck.cards.TakeLast(1)),
    ];

    public void act()
    {
        // The bounds are cumulative: a roll of 60 fails the first three arms and drags a card, so
        // that arm covers the 8 rolls from 58 to 65.
        Action action = Rng.range(0, 100) switch
        {
            < 25 => game.draw,
            < 50 => playLegalMove,
            < 58 => () => game.tap(pick(openCards).id),
            < 66 => () => game.pointer.drag(game.gripOf(pick(openCards).id), anyPoint()),
            < 84 => () => game.click("Undo"),
            < 87 => () => game.click("Hint"),
            < 89 => () => game.click("Shuffle"),
            < 91 => useMagicMove,
            < 93 => leaveAndContinue,
            < 94 => () => game.post(new SetSolitaireBoardHandMsg(pick([eHand.Left, eHand.Right]))),
            _ => hurry,
        };
        action();
        closeWindows();
    }

    private static T pick<T>(List<T> choices) => SystemHelper.pickRand(choices);

    private static Vector2 anyPoint() => new(Rng.range(0f, Screen.WIDTH), Rng.range(600f, 1660f));

    private void playLegalMove()
    {
        // Lists each pair of card and deck as its own move, so a card that fits two decks is twice
        // as likely to be picked.
        var moves = (
            from card in openCards
            from stack in (VirtualSolitaireStack[])[game.deal.foundation, game.deal.tableau]
            from deck in stack.getCanMoveDeckIndexes(card.id)
            select (card.id, stack.type, deck)).ToList();
        if (moves.Count == 0)
            return;

        var (cardId, destStack, destDeck) = pick(moves);
        // A tap names no destination and leaves it to the game, while a drag goes to the chosen
        // deck.
        if (Rng.value < 0.5f)
            game.tap(cardId);
        else
            game.drag(cardId, destStack, destDeck);
    }

    // Several gestures within a few frames, some of them within the same one.
    private void hurry()
    {
        var stock = ScriptedPointer.centerOf(game.board.waste.stock.node);
        var undo = ScriptedPointer.centerOf(ScriptedPointer.find("Undo"));
        // The stock is listed twice to double its chance: with eight cards there are eleven
        // targets, two of them the stock.
        List<Vector2> targets = [stock, stock, undo, .. openCards.TakeLast(8).Select(card => game.gripOf(card.id))];
        for (int i = 0; i < 6 && game.find<UIGameWindow>() is null; i++)
        {
            var point = pick(targets);
            Input.enqueue(new InputEvent(eInput.PointerDown, point));
            // Zero frames leave the press queued, so that the release can arrive in the same
            // frame.
            game.host.step(pick([0, 0, 1, 5]));
            // The undo point is left out so that its press stays a click. Elsewhere the assignment
            // also moves the release to the new point.
            if (point != undo && Rng.value < 0.3f)
                Input.enqueue(new InputEvent(eInput.PointerMove, point = anyPoint()));
            Input.enqueue(new InputEvent(eInput.PointerUp, point));
            game.host.step(pick([0, 0, 1, 8]));
        }

        // Handles events that are still queued when the last pick was zero frames.
        game.host.step();
    }

    // The offer comes by itself only in a deal that is stuck, which random play seldom reaches.
    private void useMagicMove() => game.windows.openGameWindow(eResource.UIMagicMoveWindow);

    private void leaveAndContinue()
    {
        game.leaveDeal();
        game.continueDeal();
    }

    private void closeWindows()
    {
        game.putOffReveal();
        if (game.find<UIMagicMoveWindow>() is null)
            return;
        // The window was found but may not be ready, so it is waited for before the click. Its
        // stars are spent because an open offer would cover the table for the next action.
        game.waitFor<UIMagicMoveWindow>();
        game.click("UseStars");
        game.waitUntilGone<UIMagicMoveWindow>();
        game.putOffReveal();
    }
}
