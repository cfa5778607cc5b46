using System.Globalization;

namespace Zemora.Engine;

/// <summary>Guesses widths from the kind of each character, for hosts that have no fonts.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float measure(ReadOnlySpan<char> text, bool isBold)
    {
        float width = 0;
        foreach (char c in text)
            width += widthOf(c);
        return width;
    }

    // Capitals with accents and descenders, in a typical sans-serif.
    public (float above, float below) reach(ReadOnlySpan<char> text, bool isBold) => (0.85f, 0.15f);

    private static float widthOf(char c) => c switch
    {
        ' ' or 'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or '!' or '\'' => 0.27f,
        >= '\u2E80' and <= '\uD7FF' or >= '\uFF00' and <= '\uFF60' => 0.96f,
        _ => char.GetUnicodeCategory(c) switch
        {
            UnicodeCategory.NonSpacingMark or UnicodeCategory.Format => 0,
            UnicodeCategory.UppercaseLetter => 0.68f,
            _ => 0.56f,
        },
    };
}
