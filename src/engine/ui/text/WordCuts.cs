using static Zemora.Engine.CharacterClasses;

namespace Zemora.Engine;

/// <summary>
/// Judges a wrapped line's start as a reader would, apart from the line breaker that chose it: whether a word was torn there.
/// </summary>
public static class WordCuts
{
    /// <summary>Whether the line that starts at <paramref name="index"/> tears a word from the line before it.</summary>
    /// <remarks>
    /// No line starts with closing punctuation nor ends with opening punctuation, and a number is never parted from what it
    /// counts. Scripts written with spaces may break only after a space, after the hyphen of a compound, or after a slash inside
    /// a path. Chinese may break between any two characters. Japanese is read in phrases: a line that ends inside a run of
    /// hiragana or of katakana, inside a word in kanji, between a kanji and its kana, or before a particle, has torn a word.
    /// Thai marks no words: its dictionary's word edges are the only places where a line may start.
    /// </remarks>
    public static bool isInsideWord(string text, int index)
    {
        char before = text[index - 1], after = text[index];
        if (isNeverFirst(after) && !startsPath(text, index) || isNeverLast(before))
            return true;
        if (before is ' ' or '\t' or ZERO_WIDTH_SPACE)
            return isThai(after) && text.AsSpan(0, index).TrimEnd(" \t") is [.., var number] && isDigit(number);
        if (isDigit(before) && (char.IsLetter(after) || isIdeographic(after)) && !char.IsPunctuation(after))
            return true;
        if (isThai(before) || isThai(after))
            return !(ThaiWords.isWordEdge(text, index) ?? isThaiOpeningVowel(after));
        if (hasKana(text) && (isIdeographic(before) || isIdeographic(after)))
            return isInsideJapaneseWord(text, index);
        if (isIdeographic(before) || isIdeographic(after))
            return false;
        return !(before is '-' or '\u2010' && index > 1 && char.IsLetter(text[index - 2]) && char.IsLetter(after))
            && !partsPath(text, index);
    }

    private static bool isInsideJapaneseWord(string text, int index)
    {
        char before = text[index - 1], after = text[index];
        if (endsJapanesePhrase(before) || isHonorific(text, index))
            return false;
        return (isHiragana(before) && isHiragana(after))
            || (isKatakana(before) && isKatakana(after))
            || (isHan(before) && (isHan(after) || isHiragana(after)))
            || isHonorific(text, index - 1)
            || partsCompound(text, index)
            || (!isHiragana(before) && isParticle(after));
    }
}
