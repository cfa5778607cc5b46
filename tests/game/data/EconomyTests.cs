using Xunit.Abstractions;

namespace Game.Tests;

public sealed class EconomyTests(ITestOutputHelper output) : ServerTest
{
    private const int PLAY_TIME = 200;

    /// <summary>Plays the whole game greedily, giving up when stuck, with no items, ads, combos, missions or bonuses.</summary>
    /// <summary>It also opens no land early, so its stars measure what a land's price asks: about ten wins' worth.</summary>
    [Fact]
    public void anObjectTakesOneOrTwoWinsInTheFirstLandAndFourToSixInTheLast()
    {
        OptionManager.instance.setWasteOpenCount(eWasteOpenCount.One);
        List<float> winsPerObject = [];
        int allWins = 0;
        long startingStars = game.stars;
        bool isWon = true;
        foreach (var land in GameTableManager.instance.rows<LandRow>(eTable.Land))
        {
            game.send(new C2S_EnterLand { landId = land.id });
            int deals = 0, wins = 0;
            for (; !game.lands.isCompletePlayLand(); deals++)
            {
                Assert.InRange(deals, 0, 200);
                game.send(isWon ? new C2S_NewGame() : new C2S_GiveUpGame());
                isWon = playDeal();
                wins += isWon ? 1 : 0;
            }

            int objectCount = GameTableManager.instance.table<LandObjectTable>(eTable.LandObject).getLandObjectCount(land.id);
            winsPerObject.Add(wins / (float)objectCount);
            allWins += wins;
            output.WriteLine($"{land.logName}: {wins} wins in {deals} deals");
        }

        Assert.InRange(winsPerObject[0], 1, 2);
        Assert.InRange(winsPerObject[^1], 4, 6);
        float starsPerWin = (game.stars - startingStars) / (float)allWins;
        output.WriteLine($"{starsPerWin} stars a win");
        Assert.All(GameTableManager.instance.rows<LandRow>(eTable.Land).Where(land => land.needStar > 0),
            land => Assert.InRange(land.needStar / starsPerWin, 8, 14));
    }

    private bool playDeal()
    {
        player.history.Clear();
        player.turnStock();
        bool isWon = player.playOut();

        // The moves are recorded reversed, ready for undo.
        var points = GameTableManager.instance.table<PointToPlayTable>(eTable.HeartToPlay);
        var paid = player.history.SelectMany(undo => undo.moves)
            .Select(move => (cardId: move.moveCardData.srcCardId, stack: move.moveCardData.srcStackType))
            .Distinct().ToLookup(move => move.stack);
        int foundationCount = paid[eStack.Foundation].Count();
        int hearts = paid[eStack.Tableau].Count() * points.getPoint(eHeartToPlay.MoveToTableau) +
            foundationCount * points.getPoint(eHeartToPlay.MoveToFoundation);
        game.send(new C2S_GetPlayingHeart { heart = hearts });
        if (!isWon)
            return false;

        game.send(new C2S_CompleteGame { playTime = PLAY_TIME, notOnFoundationCardNumber = foundationCount });
        game.send(new C2S_GetCompleteGameReward());
        return true;
    }
}
