using System.Globalization;

namespace Game;

/// <summary>A preset deal: the 52 cards in the order they are dealt.</summary>
public sealed class TanCardRow : TableRow
{
    public IReadOnlyList<int> cardIds { get; private set; } = [];

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        cardIds = parseCardIds(toString(cells, ref i));
    }

    public SettingCards getCardIds() => new(cardIds);

    /// <summary>Reads card ids separated by "/". Throws on a piece that is no number, since half a deal is of no use.</summary>
    internal static int[] parseCardIds(string text) =>
        [.. text.Split('/').Select(piece => int.Parse(piece, CultureInfo.InvariantCulture))];
}
