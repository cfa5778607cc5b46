/*
 * Plays whole deals through the visible table and interrupts them at awkward moments: during a
 * deal, a shuffle, a flight, a drag or an auto-complete run. GameDriver supplies both patient
 * calls, such as click and waitUntilIdle, and raw pointer calls that leave a card in the air. The
 * tests rely on that difference, so swapping one kind for the other can remove the very overlap
 * under test. Most end by comparing the table with the server's deal, which shows a card left in
 * the wrong pile.
 */
namespace Game.Tests;

public sealed class TableViewTests
{
    [Theory]
    [InlineData(eWasteOpenCount.One, eHand.Right)]
    [InlineData(eWasteOpenCount.Three, eHand.Left)]
    public void aDealIsPlayedFromTheFirstCardToTheNextDeal(eWasteOpenCount draw, eHand hand)
    {
        using var game = GameDriver.startInLobby(() =>
        {
            OptionManager.instance.setWasteOpenCount(draw);
            OptionManager.instance.setHand(hand);
        });
        // The pair is the start button, then the touch-to-play control: the lobby shows the first,
        // a deal neither, and the table left after a result the second.
        Assert.Equal((true, false), dealControls(game));

        game.startDeal();
        Assert.Equal((false, false), dealControls(game));
        // With the left hand the waste must lie to the left of the foundation, and with the right
        // hand to its right.
        Assert.Equal(hand == eHand.Left,
            game.board.getDeckPosition(eStack.Waste, 0).X < game.board.getDeckPosition(eStack.Foundation, 0).X);

        game.winDeal();
        Assert.Equal(Constant.MAX_CARD_COUNT, game.board.getAllCardCount(eStack.Foundation));
        Assert.Equal((false, false), dealControls(game));

        game.leaveResult();
        Assert.Empty(game.cards);
        Assert.Equal((false, true), dealControls(game));

        game.startDeal();
        game.assertTableEqualsServer();
        // Counts both deals, so starting the second must have made exactly one more.
        Assert.Equal(2, game.deal.settingCount);
    }

    [Fact]
    public void theAutoCompleteButtonWaitsForACardInFlight()
    {
        using var game = GameDriver.startInLobby();
        game.startNearlyWonDeal();
        game.playWinningMoves();
        game.putOffReveal();
        game.answer(isOk: false);
        // Leading draws are played out first, so that the next winning move names a card that can
        // be clicked.
        while (game.winningMoves.Peek().isDraw)
            game.play(game.winningMoves.Dequeue());

        // Raw clicks do not wait for the card to land, so the button is pressed while the card is
        // still moving. That press must have no effect, as the state staying at Play shows, and
        // the later click starts the run.
        game.pointer.click(game.gripOf(game.winningMoves.Peek().cardId));
        game.pointer.click("AutoComplete");
        Assert.True(game.cardInput.isTranslating);
        game.putOffReveal();
        Assert.Equal(eMainState.Play, game.state);

        game.click("AutoComplete");
        game.waitFor(eMainState.ResultEffect);
        Assert.Equal(Constant.MAX_CARD_COUNT, game.board.getAllCardCount(eStack.Foundation));
    }

    // Both within one frame, as after a long one. The undo's card was still in the air when the run looked for it, and the
    // back key opened the new-game window, whose buttons then cleared the table under the win's cascade.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void whatComesInTheFrameOfTheAutoCompleteCannotSpoilTheWin(bool isUndo)
    {
        using var game = GameDriver.startInLobby(() =>
        {
            var server = GameServerManager.instance;
            server.beginVirtualLazyDB();
            // The undo case needs an item to spend, so three are stocked before the game starts.
            server.getVirtualDB<VirtualItemDB>(eVirtualDB.ITEM)!.items.set(eItem.Undo, 3, 0);
            server.endVirtualLazyDB();
        });
        game.startNearlyWonDeal();
        game.playWinningMoves();
        game.putOffReveal();
        game.answer(isOk: false);
        // The run asks the first foundation for its next card first: the one that the undo takes back.
        for (bool isToFirst = false; !isToFirst;)
        {
            // The deck is worked out before the move is played, since it is asked of the deal as
            // it stands. The loop stops after the first card that goes to foundation 0, which
            // makes that card the latest action for an undo.
            var move = game.winningMoves.Dequeue();
            isToFirst = move is { isDraw: false, destStack: eStack.Foundation } && move.destDeck(game.deal) == 0;
            game.play(move);
        }

        // Both clicks are queued without a step in between, so the single step below delivers them
        // in one frame. The back-key case queues the first button alone and adds its key after it.
        foreach (string button in (string[])["AutoComplete", "Undo"])
        {
            var point = ScriptedPointer.centerOf(ScriptedPointer.find(button));
            Input.enqueue(new InputEvent(eInput.PointerDown, point));
            Input.enqueue(new InputEvent(eInput.PointerUp, point));
            if (!isUndo)
                break;
        }

        if (!isUndo)
            Input.enqueue(new InputEvent(eInput.Back));
        game.host.step();
        game.waitFor(eMainState.ResultEffect);
        Assert.Equal(Constant.MAX_CARD_COUNT, game.board.getAllCardCount(eStack.Foundation));
        // The back key must not have opened this window over the run.
        Assert.False(game.isOpen(eResource.UINewGameWindow));
        game.waitFor<UIResultWindow>();
    }

    [Theory]
    [InlineData(eWasteOpenCount.One)]
    [InlineData(eWasteOpenCount.Three)]
    public void closingTheGameInMidDealKeepsThePilesAndTheTime(eWasteOpenCount draw)
    {
        using var game = GameDriver.startInDeal(draw);
        // Enough moves to spread cards over the piles, so that the layout compared after the
        // relaunch is not merely the opening one.
        game.playWinningMoves(25);
        game.wait(5);
        var (layout, time) = (game.tableLayout, game.user.play.playTime);
        Assert.True(time > 5);

        // The ten minutes spent closed must not be added to the play time, which is expected to
        // come back unchanged.
        game.relaunch(TimeSpan.FromMinutes(10));
        game.continueDeal();

        game.assertTableEqualsServer();
        Assert.Equal((layout, time), (game.tableLayout, game.user.play.playTime));
        // Holds for times under a minute: 42 seconds reads 00:42.
        Assert.Contains($"00:{time:00}", game.texts);
    }

    [Fact]
    public void theItemsAreExplainedAtTheFirstDealOnly()
    {
        // Setting the flag to false is what makes the guide appear, so the test does not depend on
        // the driver's usual setup.
        using var game = GameDriver.startInDeal(
            prepare: () => PlayerPrefsManager.instance.setBool(ePlayerPrefKey.ShowGameItemGuide, false));
        game.waitFor<UIGameGuideWindow>();
        game.back();
        game.waitUntilGone<UIGameGuideWindow>();

        game.leaveDeal();
        game.continueDeal();

        Assert.Null(game.find<UIGameGuideWindow>());
    }

    [Fact]
    public void thePauseButtonHoldsACardInMidFlight()
    {
        using var game = GameDriver.startInDeal();
        // The raw click leaves the card in flight when Pause is pressed. Two seconds would be
        // ample for it to land, so a card still moving shows that the pause holds it.
        game.pointer.click(game.gripOf(game.winningMoves.Peek().cardId));
        game.pointer.click("Pause");
        game.wait(2);
        Assert.True(game.cardInput.isTranslating);

        game.answer();
        game.assertTableEqualsServer();
    }

    // A card pressed while it still flew in went back to where the press had found it, not to its pile.
    [Fact]
    public void aContinuedDealLetsItsCardsBeTouchedOnlyOnceTheyHaveLanded()
    {
        using var game = GameDriver.startInDeal();
        game.leaveDeal();
        game.click("Lobby/Start");
        game.waitFor<UINewGameWindow>();
        game.click("Continue");

        // The block must first be seen to appear: waiting only for its absence would succeed at
        // once, before the cards are dealt.
        game.host.runUntil(() => game.isOpen(eResource.UIBlock));
        game.host.runUntil(() => !game.isOpen(eResource.UIBlock));
        var lastDealt = game.board.tableau.decks[^1].cards[^1];
        game.pointer.press(game.gripOf(lastDealt.id));
        // Minimising comes while the card is pressed, and the release comes after the answer, so
        // the card has to find its pile again by itself.
        game.minimise();
        game.answer();
        game.pointer.release();

        game.assertTableEqualsServer();
    }

    // A window that opens while the cards are dealt, such as the reveal of an object, lifts the deal's block.
    [Fact]
    public void aCardThatIsDealtCannotBeTouchedInFlightEvenWithoutTheBlock()
    {
        using var game = GameDriver.startInLobby();
        game.click("Lobby/Start");
        // The card must be open as well as flying, so that a refused press is due to its flight
        // and not to a hidden face.
        game.host.runUntil(() => game.board.tableau.cards.Any(card => card.isFlying && card.isOpen));
        game.post(new UIBLockMsg(false));
        var flying = game.board.tableau.cards.First(card => card.isFlying && card.isOpen);
        game.pointer.press(game.gripOf(flying.id));
        Assert.False(flying.isPopped);

        game.pointer.release();
        game.waitUntilDealt();
        game.assertTableEqualsServer();
    }

    [Fact]
    public void aDealThatReplacesAShuffleInMidAirIsWhole()
    {
        using var game = GameDriver.startInDeal();
        game.click("Shuffle");
        // Long enough for the shuffle to have begun but not ended, which the next line confirms
        // before the restart replaces it.
        game.wait(0.8f);
        Assert.True(game.cardInput.isShuffling);

        game.post(new MainSceneStateMsg(eMainState.Play, ePlayGame.Restart));
        game.waitUntilDealt();

        game.assertTableEqualsServer();
    }

    /// <summary>
    /// Covers two kinds of movement: a shuffle that ends by itself, and a drag that lasts until the
    /// pointer is released.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void theBackKeyLeavesTheDealOnlyOnceTheCardsAreStill(bool isShuffle)
    {
        using var game = GameDriver.startInDeal();
        if (isShuffle)
        {
            game.click("Shuffle");
            game.wait(0.3f);
            Assert.True(game.cardInput.isShuffling);
        }
        else
        {
            game.pointer.press(game.gripOf(game.winningMoves.Peek().cardId));
            game.pointer.moveTo(new Vector2(540, 1300));
            Assert.True(game.cardInput.isDragging);
        }

        // The raw back key arrives during the movement and must be dropped, not kept for later:
        // half a second on, no window is open.
        game.pointer.back();
        game.wait(0.5f);
        Assert.False(game.isOpen(eResource.UINewGameWindow));
        if (!isShuffle)
            game.pointer.release();
        game.waitUntilIdle();
        game.assertTableEqualsServer();

        // Once the cards are still, the same key opens the window and a second press closes it.
        // The move after that shows that the table still takes input.
        game.back();
        game.waitFor<UINewGameWindow>();
        game.back();
        game.waitUntilGone<UINewGameWindow>();
        game.playWinningMoves(1);
        game.assertTableEqualsServer();
    }

    private static (bool start, bool touchToPlay) dealControls(GameDriver game)
    {
        return (isShown("Lobby/Start"), isShown("TouchToPlay"));

        // Asks for activity in the whole hierarchy, so a control under a hidden parent counts as
        // hidden.
        bool isShown(string path) => game.ui.solitaire.node.find(path)!.activeInHierarchy;
    }
}
