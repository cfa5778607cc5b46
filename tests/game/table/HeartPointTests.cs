/*
 * Checks the hearts that PlayHeartPoint pays for a move, using one GameDriver that Dispose closes
 * after each test. The helper earn reports a move and returns how far the player's heart count
 * grew, so the expected numbers are payments, not totals.
 */
namespace Game.Tests;

public sealed class HeartPointTests : IDisposable
{
    private readonly GameDriver m_game = GameDriver.startInDeal();

    private PlayHeartPoint points => m_game.user.play.heartPoint;

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// Steps the host once between the two counts, because the payment is read from the player's
    /// items and not returned by add.
    /// </summary>
    private long earn(eStack dest, int cardId)
    {
        long before = m_game.user.items.count(eItem.Heart, 1);
        points.add(eStack.Tableau, dest, cardId, Vector3.Zero);
        m_game.host.step();
        return m_game.user.items.count(eItem.Heart, 1) - before;
    }

    [Fact]
    public void aComboMultipliesItsGradedMovesUntilItsTimeIsUp()
    {
        Assert.Equal([1, 1, 2, 1, 3, 1, 4, 4], Enumerable.Range(1, 8).Select(cardId => earn(eStack.Tableau, cardId)).ToList());
        Assert.Contains("Perfect!", m_game.texts);

        m_game.wait(10);
        Assert.Null(m_game.find<UICardCombo>());
        Assert.Equal(1, earn(eStack.Tableau, 9));
    }

    [Fact]
    public void aCardEarnsOnceInEachPlaceAndFoundationsStopPayingOnceAutoCompleteIsOffered()
    {
        Assert.Equal((1, 2), (earn(eStack.Tableau, 1), earn(eStack.Foundation, 1)));
        Assert.Equal((0, 0, 0), (earn(eStack.Tableau, 1), earn(eStack.Foundation, 1), earn(eStack.Waste, 2)));

        // Card 2 has earned nowhere yet, so its zero comes from this status and not from a repeat.
        points.isAutoCompleteStatus = true;
        Assert.Equal((0, 1), (earn(eStack.Foundation, 2), points.notOnFoundationCardNumber));
    }

    [Fact]
    public void aBackupRemembersWhichCardsHaveEarned()
    {
        earn(eStack.Tableau, 7);
        earn(eStack.Foundation, 14);
        string backup = points.getCloudData("", "");
        Assert.Equal("""{"tableauCardIds":[7],"foundationCardIds":[14]}""", backup);

        points.clear();
        points.setCloudData(Json.read<PlayHeartPoint.CloudData>(backup));
        // Card 14 was recorded for the foundation alone, so its tableau move still pays 1.
        Assert.Equal((0, 0, 1), (earn(eStack.Tableau, 7), earn(eStack.Foundation, 14), earn(eStack.Tableau, 14)));
    }
}
