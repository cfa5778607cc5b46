using System.Globalization;

namespace Zemora.Engine;

/// <summary>Where a line of text may end, in scripts with and without spaces.</summary>
public static class LineBreaks
{
    private const char ZERO_WIDTH_SPACE = '\u200B';
    private const string NEVER_FIRST = "、。，．・：；？！ー～…‥」』）】〉》〕’”々ゝゞぁぃぅぇぉっゃゅょァィゥェォッャュョ,.:;?!)]%ๆฯ";
    private const string NEVER_LAST = "「『（【〈《〔‘“([";
    private const string THAI_CLOSING_VOWELS = "ะาำๅ";

    /// <summary>Whether a new line may start at <paramref name="index"/> without cutting a word.</summary>
    public static bool isBetweenWords(string text, int index)
    {
        char before = text[index - 1], after = text[index];
        if (after == ' ' || NEVER_FIRST.Contains(after) || NEVER_LAST.Contains(before) || !isBetweenLetters(text, index))
            return false;
        return before is ' ' or ZERO_WIDTH_SPACE
            || (before == '-' && index > 1 && char.IsLetter(text[index - 2]) && char.IsLetter(after))
            || isIdeographic(before)
            || isIdeographic(after)
            // Thai has no spaces between words; these vowels are sure edges of a syllable.
            || isThaiOpeningVowel(after)
            || (before is 'ะ' or 'ำ' or 'ๆ' && after != 'ห');
    }

    /// <summary>Whether a word too long for any line may be cut here without tearing a letter from its marks.</summary>
    public static bool isBetweenLetters(string text, int index)
    {
        const char VIRAMA = '\u094D';
        char before = text[index - 1], after = text[index];
        return before != VIRAMA
            && !isThaiOpeningVowel(before)
            && !THAI_CLOSING_VOWELS.Contains(after)
            && !char.IsLowSurrogate(after)
            && char.GetUnicodeCategory(after) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark);
    }

    // Hangul is left out: Korean is written with spaces and reads best broken at them.
    private static bool isIdeographic(char c) =>
        c is >= '\u2E80' and <= '\u30FF' or >= '\u3400' and <= '\u9FFF' or >= '\uFF00' and <= '\uFF9F';

    private static bool isThaiOpeningVowel(char c) => c is >= 'เ' and <= 'ไ';
}
