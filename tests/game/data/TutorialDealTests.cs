/*
 * Plays the tutorial deal through its scripted steps and on to the win, by clicks or by hand.
 * begin clears the stored game, starts the tutorial and taps the steps' cards;
 * clickUntilAutoComplete carries on from that state until the game can finish by itself. Both add
 * to m_moves, whose first five entries are therefore the steps' moves, and the heart sums depend
 * on that.
 */
namespace Game.Tests;

public sealed class TutorialDealTests : ServerTest
{
    private readonly List<MoveCardData> m_moves = [];

    [Theory]
    [InlineData(eWasteOpenCount.One)]
    [InlineData(eWasteOpenCount.Three)]
    public void theStepsCardsMoveAndTheWinBuildsTheFirstObject(eWasteOpenCount draw)
    {
        begin(draw);
        Assert.Equal([10, 32, 39, 5, 6], m_moves.Select(move => move.srcCardId));
        Assert.Equal(eStack.Waste, m_moves[0].srcStackType);
        Assert.Equal(
            [eStack.Tableau, eStack.Tableau, eStack.Tableau, eStack.Foundation, eStack.Foundation],
            m_moves.Select(move => move.destStackType));
        clickUntilAutoComplete();

        // The least that a player can earn: no combo, and nothing but the steps' own moves paid during play.
        game.send(new C2S_GetPlayingHeart { heart = m_moves.Take(5).Sum(heartsFor) });
        game.send(new C2S_CompleteGame { playTime = 600, notOnFoundationCardNumber = 2, isTutorial = true });
        var reward = game.send<S2C_GetCompleteGameReward>(new C2S_GetCompleteGameReward());
        Assert.Equal(Constant.FIRST_CREATE_OBJECT_ID, reward.newLandObjectId);

        // Once the tutorial flag is off, a new game deals a preset, whose first card id is the
        // last card of the first tableau deck.
        User.instance.tutorial.isTutorialGame = false;
        var next = game.send<S2C_NewGame>(new C2S_NewGame()).solitaire;
        Assert.Equal(row<TanCardRow>(eTable.TanCard).cardIds[0], next.tableau.getDeck(0).lastCardId);
        // The relaunch shows that the completion was stored and not just held in memory.
        game.relaunch();
        Assert.True(User.instance.tutorial.isCompleteGame);
    }

    [Theory]
    [InlineData(eWasteOpenCount.One)]
    [InlineData(eWasteOpenCount.Three)]
    public void clickingUsefulCardsInAnyOrderWinsQuicklyAndBuildsNothingBeforeTheWin(eWasteOpenCount draw)
    {
        var combo = row<CardComboRow>(eTable.CardCombo);
        // The clicks are picked at random, so many runs are needed to cover different orders.
        for (int i = 0; i < 100; i++)
        {
            begin(draw);
            clickUntilAutoComplete();

            // As if all moves after the steps fell into one combo.
            int hearts = m_moves.Select((move, index) =>
            {
                // The steps count as a combo of 1 to 5, and the move at index 5 starts again at 1.
                // A count without a grade gives times 0, yet the move still pays once, hence the
                // Max.
                combo.findDatas(index < 5 ? index + 1 : index - 4, out _, out int times);
                return heartsFor(move) * Math.Max(times, 1);
            }).Sum();
            // One heart below the first object's price is the most that play may earn, so the
            // object has to wait for the win's reward.
            Assert.InRange(hearts, 1, row<LandObjectRow>(eTable.LandObject, Constant.FIRST_CREATE_OBJECT_ID).needHeart - 1);
        }
    }

    [Theory]
    [InlineData(eWasteOpenCount.One)]
    [InlineData(eWasteOpenCount.Three)]
    public void theDealCanBePlayedOutByHandAndAgainAfterARestart(eWasteOpenCount draw)
    {
        begin(draw);
        Assert.True(player.playOut());
        game.send(new C2S_Restart());
        player.turnStock();
        // One turn after the restart must open as many cards as the draw count says, which shows
        // that the setting outlives the restart.
        Assert.Equal(draw == eWasteOpenCount.One ? 1 : 3, game.solitaire.waste.openCount);
        Assert.True(player.playOut());
    }

    /// <summary>Starts the tutorial and clicks the cards of its steps.</summary>
    private void begin(eWasteOpenCount draw)
    {
        // The order matters: old data goes first, and the draw count is set before the deal
        // begins. The deal is then fetched with ContinueGame, as a game already under way.
        GameServerManager.instance.clearVirtualLazyDB();
        OptionManager.instance.setWasteOpenCount(draw);
        User.instance.tutorial.beginGame();
        game.send<S2C_ContinueGame>(new C2S_ContinueGame()).solitaire.checkValidStacks();

        m_moves.Clear();
        // Steps with a card id of 0 or less ask for no tap and are passed over.
        foreach (var step in GameTableManager.instance.rows<TutorialRow>(eTable.Tutorial).Where(step => step.cardId > 0))
            m_moves.Add(Assert.NotNull(player.tap(step.cardId)));
    }

    private void clickUntilAutoComplete()
    {
        var deal = game.solitaire;
        for (int clicks = 0; player.lastResult != eCardMoveResult.Auto; clicks++)
        {
            // Stops a deal that makes no headway: clicks 0 to 20 may run, and a 22nd round fails
            // here.
            Assert.InRange(clicks, 0, 20);
            // A card is useful if it can go from the tableau to the foundation, or if moving it
            // within the tableau gets at a closed card. The stock is not needed.
            List<int> useful =
            [
                .. deal.tableau.getLastCardIds().Where(id => deal.foundation.findCanMoveDeckIndex(id) >= 0),
                .. deal.tableau.getFirstOpenCardsWhenExistCloseCard().Where(id => deal.tableau.findCanMoveDeckIndex(id) >= 0),
            ];
            m_moves.Add(Assert.NotNull(player.tap(SystemHelper.pickRand(useful))));
        }
    }

    /// <summary>
    /// What a move pays depends on where it lands, not on where it came from.
    /// </summary>
    private static int heartsFor(MoveCardData move) => GameTableManager.instance.table<PointToPlayTable>(eTable.HeartToPlay)
        .getPoint(move.destStackType == eStack.Foundation ? eHeartToPlay.MoveToFoundation : eHeartToPlay.MoveToTableau);
}
