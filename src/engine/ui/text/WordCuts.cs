using System.Globalization;

namespace Zemora.Engine;

/// <summary>
/// Judges a wrapped line's start as a reader would, apart from the line breaker that chose it: whether a word was torn there.
/// </summary>
internal static class WordCuts
{
    private const char ZERO_WIDTH_SPACE = '\u200B';
    private const string CLOSING = "、。，．・：；？！…‥,.:;?!";

    /// <summary>Whether the line that starts at <paramref name="index"/> tears a word from the line before it.</summary>
    /// <remarks>
    /// Scripts written with spaces may break only after a space, or after the hyphen of a compound. Chinese and Japanese may
    /// break between any two characters, but never before closing punctuation nor after opening punctuation, and a run of
    /// Latin letters or digits among them is still one word. Thai marks no words, and no reader's rule can find them without a
    /// dictionary: a Thai line may start wherever the line breaker itself takes for the edge of a word.
    /// </remarks>
    public static bool isInsideWord(string text, int index)
    {
        char before = text[index - 1], after = text[index];
        if (isClosing(after) || isOpening(before))
            return true;
        if (before is ' ' or '\t' or ZERO_WIDTH_SPACE)
            return false;
        if (isThai(before) || isThai(after))
            return !LineBreaks.isBetweenWords(text, index);
        if (isIdeographic(before) || isIdeographic(after))
            return false;
        return !(before is '-' or '\u2010' && index > 1 && char.IsLetter(text[index - 2]) && char.IsLetter(after));
    }

    private static bool isClosing(char c) =>
        CLOSING.Contains(c) || char.GetUnicodeCategory(c) is UnicodeCategory.ClosePunctuation or UnicodeCategory.FinalQuotePunctuation;

    private static bool isOpening(char c) =>
        char.GetUnicodeCategory(c) is UnicodeCategory.OpenPunctuation or UnicodeCategory.InitialQuotePunctuation;

    private static bool isThai(char c) => c is >= '\u0E00' and <= '\u0E7F';

    // Han, kana and their punctuation and full-width forms; Hangul is written with spaces.
    private static bool isIdeographic(char c) =>
        c is >= '\u2E80' and <= '\u30FF' or >= '\u3400' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFF9F';
}
