/*
 * Plays up to 150 random actions in a seeded deal and compares the table with the server before
 * each one. RandomTablePlayer chooses and performs the actions, while prepare stocks the items and
 * the kind of deal before the game starts.
 */
namespace Game.Tests;

public sealed class RandomTablePlayTests
{
    private const int ACTION_COUNT = 150;

    [Theory]
    [InlineData(1, eWasteOpenCount.One, eHand.Right)]
    [InlineData(2, eWasteOpenCount.Three, eHand.Right)]
    [InlineData(3, eWasteOpenCount.One, eHand.Left)]
    [InlineData(4, eWasteOpenCount.Three, eHand.Left)]
    public void whateverThePlayerDoesTheIdleTableEqualsTheServer(int seed, eWasteOpenCount draw, eHand hand)
    {
        // Seeds 2 and 3 skip the presets, while 1 and 4 (remainder 0) keep them.
        using var game = GameDriver.startInDeal(draw, hand, () => prepare(skipsPresets: seed % 4 >= 2), seed: seed);
        var player = new RandomTablePlayer(game);
        // Play also ends early once the tableau has no face-down card left.
        for (int i = 0; i < ACTION_COUNT && game.deal.tableau.existCloseCard(); i++)
        {
            game.assertTableEqualsServer();
            player.act();
        }
    }

    // Only deals after the presets get the assist that exchanges face-down cards.
    private static void prepare(bool skipsPresets)
    {
        var server = GameServerManager.instance;
        server.beginVirtualLazyDB();
        var items = server.getVirtualDB<VirtualItemDB>(eVirtualDB.ITEM)!.items;
        // The stock must outlast the run: even 150 wands at 10 stars would take 1500 of the 9000.
        foreach (var item in (eItem[])[eItem.Undo, eItem.Hint, eItem.Shuffle, eItem.Star])
            items.set(item, 9000, 0);

        var deal = server.getVirtualDB<VirtualSolitaireDB>(eVirtualDB.SOLITAIRE)!.solitaire;
        for (int i = 0; skipsPresets && i < GameTableManager.instance.getRowCount(eTable.TanCard); i++)
            deal.createSettingCards();
        server.endVirtualLazyDB();
    }
}
