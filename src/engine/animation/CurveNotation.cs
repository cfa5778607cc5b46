/*
 * Splits a YAML value into words and turns them into a Vector4, together with the count of numbers
 * written and the ease, if any. readKey takes a trailing ease off first, then tries a switch, a
 * colour and plain numbers, in that order. Curves and waves compare the returned width with the
 * property they drive. Errors are thrown at the place of the value being read.
 */
using System.Globalization;

namespace Zemora.Engine;

/// <summary>Reads the words of keys and waves. Every kind of value becomes four numbers.</summary>
internal static class CurveNotation
{
    /// <summary>The words of "1 0 2 out", or of [1, 0, 2, out].</summary>
    public static string[] readWords(YamlValue yaml) =>
        [.. yaml.oneOrMany.SelectMany(item => item.text.Split(' ', StringSplitOptions.RemoveEmptyEntries))];

    public static float readNumber(YamlValue place, string word) =>
        tryNumber(word, out float number) ? number : throw place.error($"'{Excerpt.of(word)}' is not a number");

    /// <summary>
    /// The finite check refuses "NaN", and "1e99", which parses to infinity.
    /// </summary>
    public static bool tryNumber(string word, out float number) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);

    public static (Vector4 value, int width, eEase? ease) readKey(YamlValue yaml)
    {
        string[] words = readWords(yaml);
        eEase? ease = null;
        // A lone word is left as the value. The letter check matters because Enum.TryParse also
        // accepts digits: in "1 2" it would take the 2 for Out.
        if (words.Length > 1 && char.IsLetter(words[^1][0]) && Enum.TryParse(words[^1], ignoreCase: true, out eEase named))
            (ease, words) = (named, words[..^1]);

        if (words is ["true" or "false"])
            return (new Vector4(words[0] == "true" ? 1 : 0), 1, eEase.Step);
        // A word that reads both as a colour and as a number is a colour. One that reads as
        // neither also goes to readColor, for its error.
        if (words.Length > 0 && (Color.tryParse(words[0], out _) || !tryNumber(words[0], out _)))
            return (toVector(readColor(yaml, string.Join(' ', words))), 4, ease);
        return (readVector(yaml, words), words.Length, ease);
    }

    public static Vector4 readVector(YamlValue place, string[] words)
    {
        if (words.Length is 0 or > 4)
            throw place.error("expected one to four numbers");

        // The zeros give the constructor the four numbers it needs: "1 2" becomes (1, 2, 0, 0),
        // while a lone "3" becomes (3, 3, 3, 3).
        float[] parts = [.. words.Select(word => readNumber(place, word)), 0, 0, 0];
        return words.Length == 1 ? new Vector4(parts[0]) : new Vector4(parts);
    }

    public static Vector4 toVector(Color color) => new(color.r, color.g, color.b, color.a);

    public static Color toColor(Vector4 parts)
    {
        // Eases such as OutBack overshoot, so a sampled channel can lie outside 0 to 1.
        parts = Vector4.Clamp(parts, Vector4.Zero, Vector4.One);
        return new Color(parts.X, parts.Y, parts.Z, parts.W);
    }

    private static Color readColor(YamlValue place, string text)
    {
        try
        {
            return Color.read(YamlValue.parse($"'{text}'", place.file));
        }
        catch (ContentException)
        {
            throw place.error($"'{Excerpt.of(text)}' is neither numbers nor a colour, with or without an ease after it");
        }
    }
}
