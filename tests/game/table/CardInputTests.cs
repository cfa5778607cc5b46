/*
 * Plays cards with a scripted pointer in a fresh deal and checks how they lift, follow, land or
 * fly back. Gestures start at gripOf and end at dropPointOf; most go through game.pointer, while
 * those that must fit into one frame are queued as raw input events and taken by a single step.
 * Tests of a move then compare the table with the server, since the two could part when a move is
 * refused or interrupted. ACE is the card that can go to a foundation, stuckCard one that cannot
 * be moved there or within the tableau.
 */
namespace Game.Tests;

// In the first preset deal the ace of diamonds lies face up.
public sealed class CardInputTests : IDisposable
{
    private const int ACE = 27;

    private readonly GameDriver game = GameDriver.startInDeal();

    /// <summary>
    /// Searched anew at each read among the last cards of the tableau, where a negative index means
    /// no deck takes the card. First throws if every one of them can move.
    /// </summary>
    private int stuckCard => game.deal.tableau.getLastCardIds().First(id =>
        game.deal.tableau.findCanMoveDeckIndex(id) < 0 && game.deal.foundation.findCanMoveDeckIndex(id) < 0);

    public void Dispose() => game.Dispose();

    [Fact]
    public void aCardLiftsInTheFrameItIsPressedAndStaysUnderThePointer()
    {
        var card = game.card(ACE);
        var grip = game.gripOf(ACE);
        // The grip need not be the card's centre, so the distance between them is taken before the
        // press and must hold during the drag.
        var offset = ScriptedPointer.centerOf(card.node) - grip;

        game.pointer.press(grip);
        Assert.True(card.isPopped);

        foreach (var point in (Vector2[])[grip + new Vector2(130, -400), new(900, 500)])
        {
            game.pointer.moveTo(point);
            Assert.InRange(Vector2.Distance(ScriptedPointer.centerOf(card.node), point + offset), 0, 0.5f);
        }
    }

    [Fact]
    public void aTappedCardLandsInAboutAQuarterOfASecond()
    {
        game.pointer.click(game.gripOf(ACE));
        double start = Clock.time;
        game.host.runUntil(() => !game.cardInput.isBusy);

        // The lower bound catches a card that jumps to its place without a flight.
        Assert.InRange(Clock.time - start, 0.15, 0.3);
        Assert.Equal(eStack.Foundation, game.card(ACE).stackType);
        game.assertTableEqualsServer();
    }

    [Fact]
    public void aWholeDragWithinOneFrameDropsWhereItEnds()
    {
        var drop = game.dropPointOf(ACE, eStack.Foundation, 2);
        Input.enqueue(new InputEvent(eInput.PointerDown, game.gripOf(ACE)));
        Input.enqueue(new InputEvent(eInput.PointerMove, drop));
        Input.enqueue(new InputEvent(eInput.PointerUp, drop));
        game.host.step();

        game.assertTableEqualsServer();
        Assert.Equal(ACE, game.deal.foundation.getDeck(2).lastCardId);
    }

    [Theory]
    [InlineData(70, 1)]
    [InlineData(81, 2)]
    public void aCardOverTwoPilesGoesToTheNearer(float pastSecondPile, int expectedPile)
    {
        // Index 1 is the second pile, and the offset runs from there towards pile 2. The point
        // halfway between them lies between 70 and 81, so a change of the pile spacing can call
        // for new numbers.
        game.pointer.drag(game.gripOf(ACE), game.dropPointOf(ACE, eStack.Foundation, 1) + Vector2.UnitX * pastSecondPile);
        game.waitUntilIdle();

        Assert.Equal(ACE, game.deal.foundation.getDeck(expectedPile).lastCardId);
    }

    [Fact]
    public void ofTwoPilesAtTheSameDistanceTheLowerOneTakesTheCard()
    {
        // Only the distance along x counts. Piles 1 and 2 are both 1 away from x = 2, though pile
        // 2 is nearer when y is included, and the tie stays with pile 1. Pile 3 at x = 2.5 is 0.5
        // away and wins.
        var drop = new UIDragCollisionData(new CardRow(), new Vector3(2, 5, 0));
        drop.setCollidedCard(null, eStack.Tableau, 1, new Vector3(1, 0, 0));
        drop.setCollidedCard(null, eStack.Tableau, 2, new Vector3(3, 9, 0));
        Assert.Equal(1, drop.collidedDeckIndex);

        drop.setCollidedCard(null, eStack.Tableau, 3, new Vector3(2.5f, 0, 0));
        Assert.Equal(3, drop.collidedDeckIndex);
    }

    [Theory]
    [InlineData(eStack.Foundation, 0)]
    [InlineData(eStack.Waste, 0)]
    [InlineData(eStack.Tableau, 6)]
    public void aCardDroppedWhereItMayNotLieFliesBack(eStack stack, int deck)
    {
        // A table equal to the server would also fit a move that both had made, so the server's
        // layout is compared with the one before the drag.
        string before = game.serverLayout;

        game.drag(stuckCard, stack, deck);

        game.assertTableEqualsServer();
        Assert.Equal(before, game.serverLayout);
        Assert.True(UndoManager.instance.isEmpty);
    }

    [Fact]
    public void aTappedCardWithNowhereToGoShakes()
    {
        var image = game.card(stuckCard).getImage().node;

        game.tap(stuckCard);

        game.host.runUntil(() => image.localPosition != Vector3.Zero, maxSeconds: 0.2f);
        game.assertTableEqualsServer();
    }

    [Fact]
    public void coveredCardsDoNotLift()
    {
        // Without a draw there would be no covered card in the fan to press.
        game.draw();
        foreach (var card in (UICard[])[game.board.tableau.getDeck(6).getCard(0), game.card(game.fan[0])])
        {
            game.pointer.press(game.gripOf(card.id));
            Assert.False(game.cardInput.existPopCards);
            game.pointer.release();
            Assert.False(game.cardInput.isBusy);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void anErrorReplyPutsTheLiftedCardBack(bool isTap)
    {
        string before = game.tableLayout;
        var (grip, drop) = (game.gripOf(ACE), game.dropPointOf(ACE, eStack.Foundation, 0));
        game.pointer.press(grip);
        // Released at the grip the gesture is a tap, over the foundation a drop; both send a move
        // that the server must refuse.
        game.pointer.moveTo(isTap ? grip : drop);

        // The server loses the deal while the card is held.
        var server = GameServerManager.instance;
        // The order matters: the deal lives in the server's cache, so lazy writing ends before the
        // stored text is read and deleted, and begins again only once the text is back.
        server.endVirtualLazyDB();
        string saved = Prefs.getString(nameof(eVirtualDB.SOLITAIRE));
        Prefs.deleteKey(nameof(eVirtualDB.SOLITAIRE));
        game.expectedErrors.Add("");
        game.pointer.release();
        game.expectedErrors.Clear();
        Prefs.setString(nameof(eVirtualDB.SOLITAIRE), saved);
        server.beginVirtualLazyDB();
        game.answer();

        game.assertTableEqualsServer();
        Assert.Equal(before, game.tableLayout);
        // The same card must still be playable, so the error has not left the input stuck.
        game.tap(ACE);
        Assert.Equal(eStack.Foundation, game.card(ACE).stackType);
    }

    [Fact]
    public void aCardReleasedWhileTheFanMovesDoesNotStayLifted()
    {
        game.pointer.press(game.gripOf(ACE));
        // Asked of the server directly, as the pointer is busy holding the ace.
        GameServerManager.instance.requestOpenWaste();
        game.pointer.release();

        game.assertTableEqualsServer();
    }

    [Fact]
    public void anUndoInTheSameFrameAsADrawIsIgnored()
    {
        // This draw gives Undo something to take back before the stock and the button are pressed
        // in one frame.
        game.draw();
        foreach (var target in (Node[])[game.board.waste.stock.node, ScriptedPointer.find("Undo")])
        {
            Input.enqueue(new InputEvent(eInput.PointerDown, ScriptedPointer.centerOf(target)));
            Input.enqueue(new InputEvent(eInput.PointerUp, ScriptedPointer.centerOf(target)));
        }

        game.host.step();

        game.assertTableEqualsServer();
        Assert.Equal(3, game.fan.Count);
    }

    [Fact]
    public void theClockStartsAtTheFirstTouch()
    {
        // If these idle seconds counted, the clock would stand near 5 at the end, not at 2.
        game.wait(3);
        Assert.Equal(0, game.user.play.playTime);

        game.draw();
        game.wait(2);
        Assert.Equal(2, game.user.play.playTime);
    }
}
