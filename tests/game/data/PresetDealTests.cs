using System.Globalization;

namespace Game.Tests;

public sealed class PresetDealTests : ServerTest
{
    [Theory]
    [InlineData(eWasteOpenCount.One, "1")]
    [InlineData(eWasteOpenCount.Three, "3")]
    public void everyPresetDealIsWonByItsRecordedMovesAndThenDealsAreRandom(eWasteOpenCount draw, string drawCount)
    {
        var movesByDeal = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "data", "PresetDealWins.txt"))
            .Select(line => line.Split(' '))
            .Where(words => words[0] != "#" && words[1] == drawCount)
            .ToDictionary(words => number(words[0]), words => words[2..]);
        OptionManager.instance.setWasteOpenCount(draw);

        foreach (var preset in GameTableManager.instance.rows<TanCardRow>(eTable.TanCard))
        {
            game.send(new C2S_NewGame());
            foreach (string move in movesByDeal[preset.id])
                Assert.True(play(move), $"Deal {preset.id} refused {move}.");
            Assert.True(game.solitaire.isComplete(), $"Deal {preset.id} is not won.");
        }

        Assert.True(game.solitaire.isUseTanCardTable());
        game.send(new C2S_NewGame());
        Assert.False(game.solitaire.isUseTanCardTable());
    }

    private bool play(string move)
    {
        if (move == "d")
        {
            player.turnStock();
            return true;
        }

        string[] parts = move.Split('f', 't');
        int cardId = number(parts[0]);
        return move.EndsWith('f')
            ? player.drag(cardId, eStack.Foundation, game.solitaire.foundation.findCanMoveDeckIndex(cardId)) != null
            : player.drag(cardId, eStack.Tableau, number(parts[1])) != null;
    }

    private static int number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
