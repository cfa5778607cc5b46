/*
 * Checks the rules of moving cards: which moves are legal, where a tapped card goes, what the
 * waste fan shows, when a deal counts as stuck and when a deal is written to the store. Most tests
 * arrange a small layout, act through the player helper, and compare the resulting piles or the
 * deal's whole JSON with what is expected. Piles are numbered from 0, and bars part face-down
 * cards from face-up ones.
 */
namespace Game.Tests;

public sealed class MoveTests : ServerTest
{
    [Theory]
    [InlineData("6h", eStack.Tableau, 2, false)] // same colour
    [InlineData("5s", eStack.Tableau, 2, false)] // two below
    [InlineData("6h", eStack.Tableau, 6, false)] // only a king takes an empty pile
    [InlineData("6h", eStack.Tableau, 7, false)] // no such pile
    [InlineData("6h", eStack.Waste, 0, false)]
    [InlineData("6h", eStack.None, 0, false)]
    [InlineData("6c", eStack.Tableau, 2, false)] // face down
    [InlineData("6d", eStack.Tableau, 1, false)] // drawn, but under the top of the fan
    [InlineData("Ad", eStack.Foundation, 1, false)] // still in the stock
    [InlineData("4s", eStack.Foundation, 0, false)] // carries a run
    [InlineData("2s", eStack.Tableau, 3, false)] // buried in the foundation
    [InlineData("5s", eStack.Foundation, 0, false)] // skips a number
    [InlineData("6h", eStack.Tableau, 1, true)]
    [InlineData("Kh", eStack.Tableau, 6, true)]
    [InlineData("3s", eStack.Tableau, 5, true)]
    [InlineData("Ah", eStack.Foundation, 1, true)]
    public void onlyALegalMoveChangesTheDeal(string name, eStack destStack, int destDeck, bool isLegal)
    {
        // Pile 0 hides 6c under 6h 5s, piles 1 to 5 follow in order, 6 is empty and 7 does not
        // exist. The two turns draw 6d and then Ah, leaving Ad in the stock.
        var solitaire = arrange("6c | 6h 5s, 7c, 7d, 4s 3h, Kh Qs, 4d", stock: "6d Ah Ad", foundation: "As 2s 3s");
        player.turnStock();
        player.turnStock();
        string before = Json.write(solitaire);

        Assert.Equal(isLegal, player.drag(card(name), destStack, destDeck) != null);
        // Comparing the whole deal also catches a refused move that still changed something, such
        // as a count or a flag.
        Assert.Equal(isLegal, Json.write(solitaire) != before);
    }

    [Fact]
    public void aCardThatIsNotInTheNamedPileStaysAndItsRefusalCanBeLogged()
    {
        // 6h lies in pile 0, from where it could go on 7c, but both requests name pile 2 as its
        // source. Only that wrong source can be the ground for refusing.
        string before = Json.write(arrange("9d | 6h, 7c, 2c | 2d"));
        // At the highest log level the refusal's text is built too, with no card at the
        // destination to describe.
        Console.level = (int)Console.eLevel.Max;

        var drag = game.send<S2C_MoveCard>(new C2S_MoveCard
        {
            srcCardId = card("6h"),
            srcStackType = eStack.Tableau,
            srcDesckIndex = 2,
            destStackType = eStack.Tableau,
            destDesckIndex = 1,
        });
        var tap = game.send<S2C_AutoMoveCard>(
            new C2S_AutoMoveCard { cardId = card("6h"), stackType = eStack.Tableau, deckIndex = 2 });

        Assert.False(drag.isMovable);
        // An index of -1 says that the tap found no pile.
        Assert.Equal(-1, tap.moveCardData.destDeckIndex);
        Assert.Contains("destCardId 0", drag.moveCardData.ToString());
        Assert.Equal(before, Json.write(game.solitaire));
    }

    [Theory]
    [InlineData("3s, 4h", "3s", eStack.Tableau, 1)] // the base of a run prefers the tableau
    [InlineData("4d 3s, 4h", "3s", eStack.Foundation, 0)] // a card inside a run prefers the foundation
    [InlineData("4d 3s 2h, 9c, 4h", "3s", eStack.Tableau, 2)] // but not with cards on it
    [InlineData("Ah, 2c", "Ah", eStack.Foundation, 1)]
    [InlineData("5c, 6h, 6d", "5c", eStack.Tableau, 1)]
    public void aTappedCardPicksItsPile(string tableau, string name, eStack destStack, int destDeck)
    {
        // With As 2s on the foundation, 3s fits both there and on a red four, so the rows show
        // which is preferred. Where two piles fit equally, as for 5c with 6h and 6d, the left one
        // is taken.
        arrange(tableau, foundation: "As 2s");
        var move = player.tap(card(name))!.Value;
        Assert.Equal((destStack, destDeck), (move.destStackType, move.destDeckIndex));
    }

    [Fact]
    public void theFanShowsTheLastThreeCardsThroughDrawsMovesAndTheirUndo()
    {
        var waste = arrange("9c | 9d", stock: "2c 3c 4c 5c Ah", draw: eWasteOpenCount.Three).waste;
        // Entry i is the fan before step i and entry i + 1 the fan after it. The second turn finds
        // only 5c and Ah, so 4c stays in view; the last turn finds the stock empty and puts the
        // cards back.
        string[] fans = ["", "2c 3c 4c", "4c 5c Ah", "3c 4c 5c", ""];
        Action turn = () => player.turnStock();
        Action[] steps = [turn, turn, () => player.tap(card("Ah")), turn];

        for (int i = 0; i < steps.Length; i++)
        {
            steps[i]();
            Assert.Equal(cards(fans[i + 1]), waste.getCurrentOpenCardEnumerator());
        }

        // Undoing walks the same list backwards, and after the last undo the stock must have its
        // first order again.
        for (int i = steps.Length - 1; i >= 0; i--)
        {
            player.undo();
            Assert.Equal(cards(fans[i]), waste.getCurrentOpenCardEnumerator());
        }

        Assert.Equal(cards("2c 3c 4c 5c Ah"), waste.getDeck(0).getCardIdEnumerator());
    }

    /// <summary>
    /// A deal is stuck only if no move would uncover a card, empty a pile or reach the foundation.
    /// In 9h 8s, Tc the whole run can go on the ten and leave its pile empty.
    /// </summary>
    [Theory]
    [InlineData("Ks Qh", "", true)]
    [InlineData("2c | Ks Qh", "", false)] // the king would uncover a card
    [InlineData("2c | 9h 8s, 9d", "", true)] // the eight would only change nines
    [InlineData("9h 8s, Tc", "", false)]
    [InlineData("2c | Ah", "", false)]
    [InlineData("Ks Qh", "5d", false)] // never while the stock holds a card
    public void aDealIsStuckWhenNoMoveCanChangeIt(string tableau, string stock, bool isStuck) =>
        Assert.Equal(isStuck, arrange(tableau, stock).isNoMoreCardToMove());

    [Fact]
    public void eachOfferIsMadeOnceAndTracingAnUndoDoesNotUseItUp()
    {
        var solitaire = arrange("2c | Ah, 9d | 9c");
        // Debug mode traces the undo below, and the trace must not mark the offer as made.
        DebugSettings.instance.isDebug = true;
        DebugSettings.instance.applyToGame();

        player.tap(card("Ah"));
        // The ace's move turns up 2c, after which nothing can move and the offer is made. The next
        // tap gets None, as the offer is not repeated.
        Assert.Equal(eCardMoveResult.NoMoreCardToMove, player.lastResult);
        player.tap(card("9c"));
        Assert.Equal(eCardMoveResult.None, player.lastResult);

        game.send(new C2S_CheckedMagicMove { isChecked = false });
        game.send(new C2S_Undo());
        Assert.False(solitaire.isCheckedMagicMove);

        // Moving Ah turns up the last hidden card, so the automatic finish is offered. Moving Ad
        // next must not offer it again.
        arrange("3c | Ah, Ad");
        player.tap(card("Ah"));
        Assert.Equal(eCardMoveResult.Auto, player.lastResult);
        player.tap(card("Ad"));
        Assert.NotEqual(eCardMoveResult.Auto, player.lastResult);
    }

    [Fact]
    public void pausingDuringADealStoresItAndTheDealGoesOnUnstored()
    {
        game.send(new C2S_NewGame());
        player.turnStock();
        // Indented like the stored text, because the two are compared as strings.
        string live() => Json.write(game.db<VirtualSolitaireDB>(), indented: true);
        Assert.NotEqual(live(), Prefs.getString(nameof(eVirtualDB.SOLITAIRE)));

        App.setPaused(true);
        App.setPaused(false);
        string stored = Prefs.getString(nameof(eVirtualDB.SOLITAIRE));
        Assert.Equal(live(), stored);

        player.turnStock();
        // The deal has moved on while the store keeps the text from the pause, so a move alone
        // does not save.
        Assert.NotEqual(live(), stored);
        Assert.Equal(stored, Prefs.getString(nameof(eVirtualDB.SOLITAIRE)));
    }

    [Fact]
    public void aMoveDuringADealNeitherReadsNorWritesTheStore()
    {
        game.send(new C2S_NewGame());
        // Sent before the markers are set, so that the databases which the later heart request
        // needs are loaded by then.
        game.send(new C2S_GetPlayingHeart());
        game.host.step();

        // Any database parsed from here on would be unreadable, and any written would replace the marker.
        foreach (string name in Enum.GetNames<eVirtualDB>())
            Prefs.setString(name, "marker");
        string file = Path.Combine(game.host.dataFolder, "prefs.json");
        // With the file gone, its mere existence at the end would betray a write.
        File.Delete(file);

        player.playOut();
        player.undo();
        game.send(new C2S_GetPlayingHeart { heart = 1 });
        game.host.step();

        // Makes sure that cards really moved; otherwise the checks on the store would prove
        // nothing.
        Assert.Contains(player.history, action => action.moves.Count > 0);
        Assert.All(Enum.GetNames<eVirtualDB>(), name => Assert.Equal("marker", Prefs.getString(name)));
        Assert.False(File.Exists(file));
    }
}
