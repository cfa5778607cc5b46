using System.Globalization;

namespace Zemora.Engine;

/// <summary>
/// The kinds of character that decide where a line may end: read both by the line breaker and by the check that judges its
/// lines, so that the two never disagree on what a kana, an ideograph or a closing mark is.
/// </summary>
public static class CharacterClasses
{
    public const char ZERO_WIDTH_SPACE = '\u200B';

    // Beside the closing punctuation of every script: small kana, the long-vowel mark and the iteration marks, which belong to
    // the sound before them, Thai's repetition and abbreviation marks, and a percent sign, which belongs to its number.
    private const string NEVER_FIRST = "、。，．・：；？！ー～…‥々ゝゞヽヾぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿｧｨｩｪｫｬｭｮｯｰ,.:;?!%ๆฯ";
    private const string NEVER_LAST = "「『（【〈《〔‘“([";

    /// <summary>Characters that may not begin a line: closing punctuation and whatever clings to the character before it.</summary>
    public static bool isNeverFirst(char c) =>
        NEVER_FIRST.Contains(c) || char.GetUnicodeCategory(c) is UnicodeCategory.ClosePunctuation or UnicodeCategory.FinalQuotePunctuation;

    /// <summary>Characters that may not end a line: opening punctuation.</summary>
    public static bool isNeverLast(char c) =>
        NEVER_LAST.Contains(c) || char.GetUnicodeCategory(c) is UnicodeCategory.OpenPunctuation or UnicodeCategory.InitialQuotePunctuation;

    /// <summary>Han, kana and their punctuation and full-width forms; Hangul is left out, since Korean is written with spaces.</summary>
    public static bool isIdeographic(char c) =>
        c is >= '\u2E80' and <= '\u30FF' or >= '\u31F0' and <= '\u31FF' or >= '\u3400' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF'
            or >= '\uFF00' and <= '\uFF9F';

    public static bool isHan(char c) => c is >= '\u3400' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or '々' or '〆';

    public static bool isHiragana(char c) => c is >= '\u3041' and <= '\u309F';

    /// <summary>Katakana with the long-vowel mark, the half-width forms and the small letters for Ainu.</summary>
    public static bool isKatakana(char c) => c is >= '\u30A1' and <= '\u30FA' or >= '\u30FC' and <= '\u30FF' or >= '\u31F0' and <= '\u31FF'
        or >= '\uFF66' and <= '\uFF9F';

    public static bool isKana(char c) => isHiragana(c) || isKatakana(c);

    /// <summary>A Japanese particle, which belongs to the word before it: "カード / を混ぜます" reads as if the card were left behind.</summary>
    public static bool isParticle(char c) => "をはがにのへでともや".Contains(c);

    /// <summary>
    /// Whether a Japanese phrase ends with this character whatever follows: punctuation, and "を", which is never anything but
    /// the particle of an object ("ハートを / もらいましょう").
    /// </summary>
    public static bool endsJapanesePhrase(char c) => c == 'を' || char.IsPunctuation(c);

    // The kana that end the stem of a verb or an adjective inside a compound: the i and e rows, less the particles and "て".
    private const string STEM_ENDINGS = "いきしちひみりぎじびぴえけせねめれげぜべぺ";

    /// <summary>
    /// Whether the line that would start at <paramref name="index"/> parts a compound written kanji, one kana of its stem, kanji:
    /// "読み / 込みました", "受け / 取る", "使い / 方".
    /// </summary>
    public static bool partsCompound(string text, int index) =>
        index >= 2 && isHan(text[index]) && STEM_ENDINGS.Contains(text[index - 1]) && isHan(text[index - 2]);

    /// <summary>Whether the character at <paramref name="index"/> is an "お" or "ご" of politeness, part of the kanji after it.</summary>
    public static bool isHonorific(string text, int index) =>
        index >= 0 && index + 1 < text.Length && text[index] is 'お' or 'ご' && isHan(text[index + 1]);

    public static bool isThai(char c) => c is >= '\u0E00' and <= '\u0E7F';

    /// <summary>A digit of any script, full-width ones too: a number and what it counts are read as one.</summary>
    public static bool isDigit(char c) => char.IsDigit(c);

    /// <summary>Whether the text is Japanese rather than Chinese, which share their ideographs but not where a line may end.</summary>
    public static bool hasKana(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (isKana(c) && c is not ('・' or 'ー'))
                return true;
        }
        return false;
    }

    /// <summary>Whether a new line starting here would tear a letter from the marks that are written on or beside it.</summary>
    public static bool tearsMarks(string text, int index)
    {
        const char VIRAMA = '\u094D';
        const string THAI_CLOSING_VOWELS = "ะาำๅ";
        char before = text[index - 1], after = text[index];
        return before == VIRAMA
            || isThaiOpeningVowel(before)
            || THAI_CLOSING_VOWELS.Contains(after)
            || char.IsLowSurrogate(after)
            || char.GetUnicodeCategory(after) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;
    }

    // Thai words that lean on the word after them: "ไม่" on the verb that it negates, and "จึง", "และ" and "แต่" on the clause
    // that they begin.
    private static readonly string[] THAI_LEANING = ["ไม่", "จึง", "และ", "แต่"];

    /// <summary>Whether a Thai line starting here would part a word that leans on the next from it: "ไม่ / ได้".</summary>
    public static bool followsLeaningThaiWord(string text, int index)
    {
        if (index < 3 || !isThai(text[index]))
            return false;
        var before = text.AsSpan(index - 3, 3);
        foreach (string word in THAI_LEANING)
        {
            if (before.SequenceEqual(word))
                return true;
        }
        return false;
    }

    /// <summary>Whether a path that names a folder of its own starts here, as "./run": its dot is no full stop.</summary>
    public static bool startsPath(string text, int index) =>
        index + 1 < text.Length && text[index] == '.' && text[index + 1] == '/';

    /// <summary>
    /// Whether a line starting here would follow a slash inside a path or an address, as "Templates/UI/", which reads as well
    /// broken there as a compound at its hyphen.
    /// </summary>
    public static bool partsPath(string text, int index) =>
        index > 1 && text[index - 1] == '/' && char.IsAsciiLetterOrDigit(text[index - 2]) && char.IsAsciiLetter(text[index]);

    /// <summary>The Thai vowels written before their consonant: a syllable always starts with one.</summary>
    public static bool isThaiOpeningVowel(char c) => c is >= 'เ' and <= 'ไ';
}
