/*
 * Plays one continuous game per shot on the studio's host and captures it on the way, so the order
 * of moves, waits and captures decides what each picture shows. One method goes from the lobby to
 * the emptied table, the other starts inside a left-handed, draw-three deal.
 */
using Game;
using Game.Tests;

namespace Zemora.Tools;

/// <summary>The table in both hands and draw modes, at rest and with cards in the air.</summary>
public sealed class TableShots : IShotSource
{
    public IEnumerable<Shot> shots => [new("table", playRightHanded), new("table-left-three", playLeftHanded)];

    private static void playRightHanded(Studio studio)
    {
        var game = GameDriver.startInLobby(host: studio.host);
        game.click("Lobby/Start");
        game.wait(1.1f);
        studio.capture("dealing");

        game.waitUntilDealt();
        studio.capture("dealt");

        game.playWinningMoves(20);
        game.putOffReveal();
        game.wait(2);
        // Of the piles, the one with the most open cards is taken, and its first open card is the
        // one gripped.
        var run = game.board.tableau.decks.Select(pile => pile.cards.Where(card => card.isOpen).ToList())
            .MaxBy(open => open.Count)!;
        game.pointer.press(game.gripOf(run[0].id));
        game.pointer.moveTo(new Vector2(480, 860));
        game.wait(0.5f);
        studio.capture("drag");

        // The pointer has been held down since the press, so it must let go before the scripted
        // moves go on.
        game.pointer.moveTo(new Vector2(480, 300));
        game.pointer.release();
        game.playWinningMoves();
        game.putOffReveal();
        game.answer(isOk: false);
        game.wait(2);
        studio.capture("all-open");

        game.click("AutoComplete");
        game.waitFor<UIResultWindow>();
        game.leaveResult();
        studio.capture("empty");
    }

    private static void playLeftHanded(Studio studio)
    {
        var game = GameDriver.startInDeal(eWasteOpenCount.Three, eHand.Left, host: studio.host);
        game.playWinningMoves(8);
        game.putOffReveal();
        game.wait(2);
        studio.capture();

        game.click("Shuffle");
        game.wait(0.9f);
        studio.capture("shuffle");
    }
}
