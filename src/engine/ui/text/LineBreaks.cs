using static Zemora.Engine.CharacterClasses;

namespace Zemora.Engine;

/// <summary>How well a line may end at a place in a text, from worst to best.</summary>
public enum eBreak
{
    /// <summary>Never: a letter would be torn from its marks.</summary>
    None,

    /// <summary>Only inside a word that alone is wider than the line.</summary>
    Letters,

    /// <summary>Inside a Japanese word, or between a number and what it counts: only when no edge of a word fits.</summary>
    InsideWord,

    /// <summary>At the edge of a Japanese word that leans on the next one, as a noun in katakana before its verb.</summary>
    Word,

    /// <summary>At a space, after punctuation, at the edge of a Japanese phrase or a Thai word, between Chinese characters.</summary>
    Phrase,
}

/// <summary>Where a line of text may end, in scripts with and without spaces.</summary>
public static class LineBreaks
{
    /// <summary>
    /// Where the line that begins at <paramref name="start"/> ends, at <paramref name="end"/> at the latest: at the last edge
    /// of a phrase that still fits, else of a word, else inside a word that alone is wider than the line, though never between
    /// a letter and its marks.
    /// </summary>
    /// <param name="isWordCut">Whether a word had to be cut.</param>
    public static int lineEnd(string text, int start, int end, float maxWidth, in LineWidths widths, out bool isWordCut)
    {
        isWordCut = false;
        if (widths.of(text, start, end) <= maxWidth)
            return end;
        bool isJapanese = hasKana(text);
        var (phrase, word) = lastFittingBreaks(text, start, end, maxWidth, widths, isJapanese, eBreak.Word);
        if (phrase > start || word > start)
            return phrase > start ? phrase : word;

        isWordCut = true;
        var (insideWord, letters) = lastFittingBreaks(text, start, end, maxWidth, widths, isJapanese, eBreak.Letters);
        if (insideWord > start)
            return insideWord;
        int found = Math.Max(start + 1, letters);
        while (found < end && breakAt(text, found, isJapanese) == eBreak.None)
            found++;
        return found;
    }

    /// <summary>How well a new line may start at <paramref name="index"/>.</summary>
    /// <param name="isJapanese">Whether the text holds kana: Japanese breaks between phrases, Chinese between characters.</param>
    public static eBreak breakAt(string text, int index, bool isJapanese)
    {
        char before = text[index - 1], after = text[index];
        if (tearsMarks(text, index))
            return eBreak.None;
        if (after is ' ' or ZERO_WIDTH_SPACE || isNeverFirst(after) || isNeverLast(before))
            return eBreak.Letters;
        if (before is ' ' or ZERO_WIDTH_SPACE)
            return isThai(after) && followsNumber(text, index) ? eBreak.InsideWord : eBreak.Phrase;
        if (before == '-' && index > 1 && char.IsLetter(text[index - 2]) && char.IsLetter(after))
            return eBreak.Phrase;
        if (isDigit(before) && (isIdeographic(after) || isThai(after)) && !char.IsPunctuation(after))
            return eBreak.InsideWord;
        if (isThai(before) || isThai(after))
            return (ThaiWords.isLineEdge(text, index) ?? isThaiSyllableEdge(before, after)) ? eBreak.Phrase : eBreak.Letters;
        if (isJapanese && (isIdeographic(before) || isIdeographic(after)))
            return japaneseBreak(text, index);
        return isIdeographic(before) || isIdeographic(after) ? eBreak.Phrase : eBreak.Letters;
    }

    // A Japanese phrase is a word in kanji, katakana or Latin letters with the hiragana that follow it: its particles and the
    // endings of its verb. So a phrase begins after punctuation or "を", and where hiragana give way to anything else, unless
    // the kana ends a stem inside a compound, as "読み込む" does.
    private static eBreak japaneseBreak(string text, int index)
    {
        char before = text[index - 1], after = text[index];
        if (endsJapanesePhrase(before))
            return eBreak.Phrase;
        if (isHonorific(text, index - 1))
            return eBreak.InsideWord;
        if (isHiragana(before))
            return (!isHiragana(after) && !partsCompound(text, index)) || isHonorific(text, index) ? eBreak.Phrase : eBreak.InsideWord;
        if (isHiragana(after))
            return isHan(before) || isParticle(after) ? eBreak.InsideWord : eBreak.Word;
        return isKatakana(before) == isKatakana(after) && isHan(before) == isHan(after) ? eBreak.InsideWord : eBreak.Word;
    }

    // A number and the counting word after it, as "36 ดวง", are read as one.
    private static bool followsNumber(string text, int index) => text.AsSpan(0, index).TrimEnd(' ') is [.., var last] && isDigit(last);

    // Without a dictionary, these vowels are sure edges of a syllable, if not of a word.
    private static bool isThaiSyllableEdge(char before, char after) =>
        isThaiOpeningVowel(after) || (before is 'ะ' or 'ำ' or 'ๆ' && after != 'ห');

    /// <summary>
    /// The last place at or above <paramref name="least"/> where the line may end and still fit, for the best kind of place
    /// and for any other: measuring only there keeps a long text cheap.
    /// </summary>
    private static (int best, int other) lastFittingBreaks(string text, int start, int end, float maxWidth, in LineWidths widths,
        bool isJapanese, eBreak least)
    {
        eBreak bestKind = least + 1;
        int best = start, other = start;
        for (int i = start + 1; i < end; i++)
        {
            var kind = breakAt(text, i, isJapanese);
            if (kind < least)
                continue;
            if (widths.of(text, start, i) > maxWidth)
                break;
            if (kind >= bestKind)
                best = i;
            else
                other = i;
        }
        return (best, other);
    }
}

/// <summary>The widths of stretches of a text in one face and size, less the spaces that end a line.</summary>
public readonly record struct LineWidths(ITextMeasurer measurer, bool isBold, float fontSize)
{
    public float of(string text, int start, int end) => measurer.measure(text.AsSpan(start..end).TrimEnd(' '), isBold) * fontSize;
}
