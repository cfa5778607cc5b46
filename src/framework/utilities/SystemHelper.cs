namespace Tavlib;

/// <summary>Shuffling, splitting and number texts; deadlines and clock times are in the other half of the class.</summary>
public static partial class SystemHelper
{
    /// <summary>Swaps each element with one drawn from the whole list. Not uniform, but deals rely on these draws.</summary>
    public static void shuffle<T>(IList<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = Rng.range(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static void swap<T>(ref T t1, ref T t2) => (t1, t2) = (t2, t1);

    public static T pickRand<T>(IReadOnlyList<T> list) => list[Rng.range(0, list.Count)];

    /// <summary>The pieces between the delimiters, empty ones too.</summary>
    public static List<string> fsplit(string src, char delim) => [.. src.Split(delim)];

    public static List<string> fsplit(string src, string delim) => [.. src.Split(delim)];

    /// <summary>Where several delimiters begin at one place, the first listed wins.</summary>
    public static List<string> fsplit(string src, string[] delims) => [.. src.Split(delims, StringSplitOptions.None)];

    /// <summary>With <paramref name="isDigit"/>, the digits are grouped as the player's culture does.</summary>
    public static string toStr(object value, bool isDigit) => isDigit ? $"{value:#,##0}" : $"{value}";

    /// <summary>Traces a list.</summary>
    public static void toStr<T>(string title, List<T> list, string seperator) =>
        Console.trace($"{title} : {string.Concat(list.Select(item => $"{item} {seperator} "))}");

    /// <summary>Traces a dictionary.</summary>
    public static void toStr<K, V>(string title, Dictionary<K, V> dic) where K : notnull =>
        Console.trace($"{title} : {string.Concat(dic.Select(pair => $"{pair.Key}, {pair.Value} / "))}");

    public static string[] enumToStrings<T>() where T : struct, Enum => [.. Enum.GetNames<T>().OrderBy(Enum.Parse<T>)];

    public static bool isInternetReachable() => Platform.device.isOnline;
}
