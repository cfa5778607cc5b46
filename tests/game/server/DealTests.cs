/*
 * Checks which cards a deal lays out and how later play or a restart changes them. The tests send
 * requests through the inherited game and player helpers, then read the piles from the live
 * solitaire object, or call the order-shuffling methods of SettingCards directly. In a layout
 * string, commas part the piles and a bar parts a pile's face-down cards from its face-up ones.
 * Tests of the assists turn on random deals first, because a preset deal is left as it is.
 */
namespace Game.Tests;

public sealed class DealTests : ServerTest
{
    [Fact]
    public void thePresetsAreDealtOnceEachAndARestartReplaysTheDealWithItsOwnDrawCount()
    {
        game.refuse(new C2S_Restart(), eProtocolError.FailedRestart);
        OptionManager.instance.setWasteOpenCount(eWasteOpenCount.Three);

        foreach (var preset in GameTableManager.instance.rows<TanCardRow>(eTable.TanCard))
        {
            game.send(new C2S_GiveUpGame());
            // This turn and the switch to one card give the restart something to take back. The
            // deal began with three cards a turn, so it must turn three again afterwards.
            player.turnStock();
            game.send(new C2S_SetWasteOpenCount { wasteOpenCount = eWasteOpenCount.One });
            Assert.Single(player.turnStock());

            var solitaire = game.send<S2C_Restart>(new C2S_Restart()).solitaire;
            // A card order is saved as the tableau piles from left to right, followed by the
            // stock, so this sequence compares directly with the preset's ids.
            var dealt = solitaire.tableau.getDeckEnumerator().Append(solitaire.waste.getDeck(0));
            Assert.Equal(preset.getCardIds().copyCardIds(), dealt.SelectMany(deck => deck.getCardIdEnumerator()));
            Assert.Equal(3, player.turnStock().Count);
        }

        // With each row dealt once, the next deal no longer comes from the table.
        Assert.False(game.send<S2C_NewGame>(new C2S_NewGame()).solitaire.isUseTanCardTable());
    }

    /// <summary>
    /// An assist swaps two cards and leaves the other five in place. In the first row the ace at
    /// index 1 changes places with the nine at index 5; in the third the two and the king at the
    /// ends do.
    /// </summary>
    [Theory]
    [InlineData("5s Ah 5h 5d 6c 9s 6d", "5s 9s 5h 5d 6c Ah 6d")]
    [InlineData("5s Ah 5h 9s 6c 4s 6d", "5s Ah 5h 9s 6c 4s 6d")]
    [InlineData("2s 8h 5h 5d 6c 9s Kd", "Kd 8h 5h 5d 6c 9s 2s")]
    public void anAssistedDealMovesAcesRightAndKingsLeft(string faceUp, string expected)
    {
        var positions = GameSettings.instance.solitaire.cardIndex.tableauOpenCards;
        var order = orderWithFaceUp(faceUp);
        order.changeTableauHighAndLowInOpen();
        Assert.Equal(cards(expected), positions.Select(position => order.getEnumerator()[position]));
    }

    [Fact]
    public void anAssistedDealBuriesOneOfTwoTwins()
    {
        // 7h and 7d share number and colour. The first stays on top of its pile and the second
        // must end at a face-down position.
        var order = orderWithFaceUp("7h 9s 7d Ts Js Qs Ks");
        order.changeTableauSameNumberAndColorInOpen();

        var cardIndex = GameSettings.instance.solitaire.cardIndex;
        Assert.Equal(card("7h"), order.getEnumerator()[0]);
        Assert.Contains(order.copyCardIds().IndexOf(card("7d")), cardIndex.tableauCloseCards);
    }

    [Fact]
    public void winsClimbTheAssistLadderToItsTopAndGivingUpStepsDownToItsFoot()
    {
        game.debugRandomDeals();
        var ladder = GameTableManager.instance.rows<AutoTanProbabilityRow>(eTable.AutoTanProbability);
        var solitaire = game.send<S2C_NewGame>(new C2S_NewGame()).solitaire;

        // Two wins more than the top step asks for show that the count stops there: with a top of
        // 5, seven wins would still leave 5.
        for (int i = 0; i < ladder[^1].completeCount + 2; i++)
            solitaire.setComplete(true);

        // Each give-up goes down one row. The foot is checked twice, since giving up there must
        // not go lower.
        foreach (var step in ladder.Reverse().Append(ladder[0]))
        {
            // The closing comma is part of the match, so that a count of 1 is not found in 12.
            Assert.Contains($"\"m_autoTanCompleteCount\":{step.completeCount},", Json.write(solitaire));
            Assert.Contains($"\"m_autoTanProbRowId\":{step.id},", Json.write(solitaire));
            game.send(new C2S_GiveUpGame());
        }
    }

    [Theory]
    [InlineData("4c | Ah, 7h | 8s", "", "7h")] // fits on the eight
    [InlineData("7h 4c | Ah, 8s", "", "7h")] // from lower in the same pile
    [InlineData("4c | Ah, Js", "Ad", "Ad")] // an ace from the stock
    [InlineData("Kc | Ah, 7h | 8s", "", "Kc")] // a king stays
    [InlineData("4c | Ah, 9h | 8s", "", "4c")] // nothing would help
    public void theRevealAssistTurnsUpAPlayableCardAndARestartDealsItThere(string tableau, string stock, string revealed)
    {
        game.debugRandomDeals();
        var solitaire = arrange(tableau, stock);
        // Read before the tap: the ace is the last card, so the one before it is what the tap
        // would uncover.
        int hidden = solitaire.tableau.getDeck(0).getCardIdEnumerator()[^2];

        player.tap(card("Ah"));
        Assert.Equal(card(revealed), solitaire.tableau.getDeck(0).lastCardId);

        // The arranged deal's saved order is 1 to 52, so an id tells the position that it had.
        game.send(new C2S_Restart());
        var dealt = solitaire.tableau.getDeckEnumerator().Append(solitaire.waste.getDeck(0));
        Assert.Equal(card(revealed), dealt.SelectMany(deck => deck.getCardIdEnumerator()).ElementAt(hidden - 1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void aPresetOrTutorialDealTurnsUpItsOwnCards(bool isTutorial)
    {
        // Without random deals, a new player's first deal is a preset one.
        if (isTutorial)
        {
            game.debugRandomDeals();
            User.instance.tutorial.isTutorialGame = true;
        }

        // The same layout gets 7h in the reveal test above; here 4c must stay.
        var solitaire = arrange("4c | Ah, 7h | 8s");
        player.tap(card("Ah"));
        Assert.Equal(card("4c"), solitaire.tableau.getDeck(0).lastCardId);
    }

    [Fact]
    public void aCardThatWasSeenIsNeverExchangedEvenAfterARelaunch()
    {
        game.debugRandomDeals();
        var solitaire = arrange("4c | Ah, 8s", stock: "7h");
        // A save holds the whole pack, so the cards not laid out lie drawn beside the stock, seen already.
        int[] laidOut = [.. cards("4c Ah 8s 7h")];
        foreach (int cardId in Enumerable.Range(1, Constant.MAX_CARD_COUNT).Except(laidOut))
            solitaire.waste.undoAddCards([cardId], 0, true);
        player.turnStock();
        // The first turn draws 7h and the second puts the drawn cards back, so 7h is face down
        // again but already seen.
        player.turnStock();

        game.relaunch();
        game.send(new C2S_ContinueGame());
        // A card id of 0 means that no exchange took place.
        Assert.Equal(0, player.tap(card("Ah"))!.Value.swapCardId.card1.cardId);
    }

    [Fact]
    public void cardsAreStillRecordedAsSeenAfterABackupHasReadASecondCopyOfTheDeal()
    {
        var solitaire = arrange("4c | Ah", stock: "7h");
        Assert.NotNull(new CloudDataParser().getData());

        // The turn comes after the backup's read, so it must still be recorded in the deal that
        // was live before it.
        player.turnStock();

        Assert.True(solitaire.isAtLeastOpen(card("7h")));
    }

    private static SettingCards orderWithFaceUp(string faceUp)
    {
        // The ids left out are put back at the face-up positions, one insert at a time. Each
        // insert pushes the later ids one place on, so the positions must ascend or a card already
        // placed would shift.
        List<int> ids = [.. Enumerable.Range(1, 52).Except(cards(faceUp))];
        foreach (var (position, id) in GameSettings.instance.solitaire.cardIndex.tableauOpenCards.Zip(cards(faceUp)))
            ids.Insert(position, id);
        return new SettingCards(ids);
    }
}
