using System.Globalization;

namespace Game.Tests;

/// <summary>One step of a recorded win: a click on the stock, or a card put on a foundation or on a column.</summary>
/// <param name="cardId">0 for the stock.</param>
public readonly record struct PresetMove(int cardId, eStack destStack, int column)
{
    public bool isDraw => cardId == 0;

    /// <summary>The moves that win a preset deal. The first is the draw that the table makes by itself.</summary>
    public static List<PresetMove> winning(int presetId, eWasteOpenCount draw)
    {
        string prefix = $"{presetId} {(draw == eWasteOpenCount.One ? 1 : 3)} ";
        using var reader = new StreamReader(typeof(PresetMove).Assembly.GetManifestResourceStream("PresetDealWins")!);
        string line = reader.ReadToEnd().Split('\n', StringSplitOptions.TrimEntries)
            .Single(each => each.StartsWith(prefix, StringComparison.Ordinal));
        return [.. line[prefix.Length..].Split(' ').Select(parse)];
    }

    /// <summary>The pile that the card goes to in this deal as it stands.</summary>
    public int destDeck(VirtualSolitaire deal) =>
        destStack == eStack.Foundation ? deal.foundation.findCanMoveDeckIndex(cardId) : column;

    private static PresetMove parse(string word) => word.Split('f', 't') switch
    {
        [var card, ""] => new(number(card), eStack.Foundation, 0),
        [var card, var column] => new(number(card), eStack.Tableau, number(column)),
        _ => default,
    };

    private static int number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
