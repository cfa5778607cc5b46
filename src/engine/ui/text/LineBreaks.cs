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

    /// <summary>
    /// At the edge of a word that leans on the next one: a Japanese noun in katakana before its verb, or a word inside a noun
    /// phrase, after "の" ("この / マーク", "次の / カード"); a Thai word such as "ไม่" before its verb; or a slash inside a path.
    /// </summary>
    Word,

    /// <summary>At a space, after punctuation, at the edge of a Japanese phrase or a Thai word, between Chinese characters.</summary>
    Phrase,

    /// <summary>Where a clause ends: at a space in Thai, after a Chinese or Japanese comma.</summary>
    Clause,

    /// <summary>
    /// Where a sentence ends: after a Chinese or Japanese full stop, question or exclamation mark, or a Thai one and its space.
    /// </summary>
    Sentence,
}

/// <summary>Where a line of text may end, in scripts with and without spaces.</summary>
public static class LineBreaks
{
    /// <summary>
    /// Where each line of the paragraph from <paramref name="start"/> to <paramref name="end"/> ends, the last at
    /// <paramref name="end"/>. Lines end where a reader pauses: of the places that give the fewest lines, at the strongest
    /// pauses, and of those at the ones that leave no last line short and the lines most even. Only where a word is wider than
    /// a line is each line filled as far as it goes.
    /// </summary>
    /// <param name="isWordCut">Whether a word had to be cut.</param>
    public static void lineEnds(string text, int start, int end, float maxWidth, in LineWidths widths, List<int> ends,
        out bool isWordCut)
    {
        isWordCut = false;
        if (widths.of(text, start, end) <= maxWidth)
        {
            ends.Add(end);
            return;
        }
        bool isJapanese = hasKana(text);
        if (PauseLines.find(text, start, end, maxWidth, widths, isJapanese, ends))
            return;
        do
        {
            start = lineEnd(text, start, end, maxWidth, widths, isJapanese, out bool isCut);
            isWordCut |= isCut;
            ends.Add(start);
        }
        while (start < end);
    }

    /// <summary>
    /// Where the line that begins at <paramref name="start"/> ends, at <paramref name="end"/> at the latest: at the last edge
    /// of a phrase that still fits, else of a word, else inside a word that alone is wider than the line, though never between
    /// a letter and its marks.
    /// </summary>
    /// <param name="isWordCut">Whether a word had to be cut.</param>
    public static int lineEnd(string text, int start, int end, float maxWidth, in LineWidths widths, out bool isWordCut) =>
        lineEnd(text, start, end, maxWidth, widths, hasKana(text), out isWordCut);

    private static int lineEnd(string text, int start, int end, float maxWidth, in LineWidths widths, bool isJapanese,
        out bool isWordCut)
    {
        isWordCut = false;
        int reach = reachOf(text, start, end, maxWidth, widths);
        if (reach < 0)
            return end;
        var (phrase, word) = lastFittingBreaks(text, start, reach, maxWidth, widths, isJapanese, eBreak.Word);
        if (phrase > start || word > start)
            return phrase > start ? phrase : word;

        isWordCut = true;
        var (insideWord, letters) = lastFittingBreaks(text, start, reach, maxWidth, widths, isJapanese, eBreak.Letters);
        if (insideWord > start)
            return insideWord;
        int found = Math.Max(start + 1, letters);
        while (found < end && breakAt(text, found, isJapanese) == eBreak.None)
            found++;
        return found;
    }

    /// <summary>
    /// A place that a line from <paramref name="start"/> cannot reach, since the text up to it is already too wide, or -1 when
    /// the whole rest up to <paramref name="end"/> fits. Stretches twice as long each time are measured, never the whole rest,
    /// so that each line of a long text costs as much as the line itself, and the text as much as its length.
    /// </summary>
    private static int reachOf(string text, int start, int end, float maxWidth, in LineWidths widths)
    {
        for (int length = 64; ; length *= 2)
        {
            int to = end - start <= length ? end : start + length;
            if (to < end && char.IsLowSurrogate(text[to]))
                to++;
            if (widths.of(text, start, to) > maxWidth)
                return to;
            if (to == end)
                return -1;
        }
    }

    /// <summary>How well a new line may start at <paramref name="index"/>.</summary>
    /// <param name="isJapanese">Whether the text holds kana: Japanese breaks between phrases, Chinese between characters.</param>
    public static eBreak breakAt(string text, int index, bool isJapanese)
    {
        char before = text[index - 1], after = text[index];
        if (tearsMarks(text, index))
            return eBreak.None;
        if (after is ' ' or ZERO_WIDTH_SPACE || isNeverFirst(after) && !startsPath(text, index) || isNeverLast(before))
            return eBreak.Letters;
        if (before == ' ')
            return isThai(after) || text.AsSpan(0, index).TrimEnd(' ') is [.., var word] && isThai(word) ? thaiSpace(text, index)
                : eBreak.Phrase;
        if (before == ZERO_WIDTH_SPACE)
            return eBreak.Phrase;
        if (before == '-' && index > 1 && char.IsLetter(text[index - 2]) && char.IsLetter(after))
            return eBreak.Phrase;
        if (partsPath(text, index))
            return eBreak.Word;
        if (isDigit(before) && (isIdeographic(after) || isThai(after)) && !char.IsPunctuation(after))
            return eBreak.InsideWord;
        if (isThai(before) || isThai(after))
            return !(ThaiWords.isLineEdge(text, index) ?? isThaiSyllableEdge(before, after)) ? eBreak.Letters
                : followsLeaningThaiWord(text, index) ? eBreak.Word : eBreak.Phrase;
        if (isJapanese && (isIdeographic(before) || isIdeographic(after)))
            return japaneseBreak(text, index);
        if (isIdeographic(before) && char.IsPunctuation(before))
            return japanesePause(text, index);
        return isIdeographic(before) || isIdeographic(after) ? eBreak.Phrase : eBreak.Letters;
    }

    // Thai ends its phrases and clauses with a space, and its sentences with a mark before one. A space beside a Latin word, a
    // number or a file name is as much a pause as one between Thai words, but a number and the counting word after it, as
    // "36 ดวง", are read as one.
    private static eBreak thaiSpace(string text, int index)
    {
        var before = text.AsSpan(0, index).TrimEnd(' ');
        return before switch
        {
            [.., var last] when isDigit(last) && isThai(text[index]) => eBreak.InsideWord,
            [.., '?' or '!'] => eBreak.Sentence,
            [.., _] => eBreak.Clause,
            _ => eBreak.Phrase,
        };
    }

    // A Japanese phrase is a word in kanji, katakana or Latin letters with the hiragana that follow it: its particles and the
    // endings of its verb. So a phrase begins after punctuation or "を", and where hiragana give way to anything else, unless
    // the kana ends a stem inside a compound, as "読み込む" does. After "の" the next word belongs to the same noun phrase.
    private static eBreak japaneseBreak(string text, int index)
    {
        char before = text[index - 1], after = text[index];
        if (endsJapanesePhrase(before))
            return japanesePause(text, index);
        if (isHonorific(text, index - 1))
            return eBreak.InsideWord;
        if (isHiragana(before))
        {
            if ((isHiragana(after) || partsCompound(text, index)) && !isHonorific(text, index))
                return eBreak.InsideWord;
            return before == 'の' ? eBreak.Word : eBreak.Phrase;
        }
        if (isHiragana(after))
            return isHan(before) || isParticle(after) ? eBreak.InsideWord : eBreak.Word;
        return isKatakana(before) == isKatakana(after) && isHan(before) == isHan(after) ? eBreak.InsideWord : eBreak.Word;
    }

    // After a full stop, a question or an exclamation a sentence ends, after a comma a clause, even behind a closing bracket: in
    // Chinese as in Japanese.
    private static eBreak japanesePause(string text, int index)
    {
        var before = text.AsSpan(0, index).TrimEnd("）」』】〕〉》”’)]");
        return before switch
        {
            [.., '。' or '！' or '？' or '!' or '?'] => eBreak.Sentence,
            [.., '、' or '，' or ','] => eBreak.Clause,
            _ => eBreak.Phrase,
        };
    }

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
