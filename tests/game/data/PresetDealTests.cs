/*
 * Plays the preset deals one after another in a single running game, replaying the recorded moves
 * for each draw count, so the deals must come up in the order of the table's rows.
 */
namespace Game.Tests;

public sealed class PresetDealTests : ServerTest
{
    [Theory]
    [InlineData(eWasteOpenCount.One)]
    [InlineData(eWasteOpenCount.Three)]
    public void everyPresetDealIsWonByItsRecordedMovesAndThenDealsAreRandom(eWasteOpenCount draw)
    {
        OptionManager.instance.setWasteOpenCount(draw);

        foreach (var preset in GameTableManager.instance.rows<TanCardRow>(eTable.TanCard))
        {
            game.send(new C2S_NewGame());
            foreach (var move in PresetMove.winning(preset.id, draw))
                Assert.True(play(move), $"Deal {preset.id} refused {move}.");
            Assert.True(game.solitaire.isComplete(), $"Deal {preset.id} is not won.");
        }

        // After the last preset the flag still stands; it falls when one more game is asked for.
        Assert.True(game.solitaire.isUseTanCardTable());
        game.send(new C2S_NewGame());
        Assert.False(game.solitaire.isUseTanCardTable());
    }

    private bool play(PresetMove move)
    {
        // A refused drag comes back as null, while turning the stock counts as played.
        if (!move.isDraw)
            return player.drag(move.cardId, move.destStack, move.destDeck(game.solitaire)) != null;

        player.turnStock();
        return true;
    }
}
