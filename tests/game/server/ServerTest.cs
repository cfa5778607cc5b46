namespace Game.Tests;

/// <summary>The base of tests that talk to the server of a new player.</summary>
public abstract class ServerTest : IDisposable
{
    protected ServerTest() => player = new Player(game);

    protected ServerFixture game { get; } = new();
    protected Player player { get; }

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static R row<R>(eTable table, int id = 1) where R : TableRow => GameTableManager.instance.row<R>(table, id);

    protected static int constant(eConstantId id) => GameTableManager.instance.getConstantValue(id);

    /// <summary>The id of a card written like "As", "Th" or "7c".</summary>
    protected static int card(string name) => "shdc".IndexOf(name[1]) * 13 + "A23456789TJQK".IndexOf(name[0]) + 1;

    protected static List<int> cards(string names) => [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(card)];

    /// <summary>
    /// Deals, then replaces the table with a few cards. Piles are separated by commas and written bottom first, with a bar
    /// after their face-down cards: "2c 9h | Ks Qh, , 7d".
    /// </summary>
    protected VirtualSolitaire arrange(
        string tableau, string stock = "", string foundation = "", eWasteOpenCount draw = eWasteOpenCount.One)
    {
        var solitaire = game.send<S2C_NewGame>(new C2S_NewGame()).solitaire;
        solitaire.clear();
        solitaire.saveSettingCards(new SettingCards(Enumerable.Range(1, Constant.MAX_CARD_COUNT)));
        solitaire.setWasteOpenCount(draw);
        lay(solitaire.tableau, Constant.TABLEAU_DECK_COUNT, tableau);
        lay(solitaire.foundation, Constant.FOUNDATION_DECK_COUNT, foundation);
        lay(solitaire.waste, 1, stock + "|");
        return solitaire;
    }

    private static void lay(VirtualSolitaireStack stack, int deckCount, string piles)
    {
        for (int i = 0; i < deckCount; i++)
        {
            string[] parts = (piles.Split(',').ElementAtOrDefault(i) ?? "").Split('|');
            stack.addDeck(new VirtualDeck());
            stack.addCards(cards(parts.Length > 1 ? parts[0] : ""), i, false);
            stack.addCards(cards(parts[^1]), i, true);
        }
    }
}
