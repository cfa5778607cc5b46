namespace Tavlib;

/// <summary>Reads a record from a JSON text among the game's content.</summary>
public static class Deserializer
{
    public static T? read<T>(string filename) where T : class
    {
        Console.assert(!string.IsNullOrEmpty(filename));
        if (Content.readText(filename) is { } text)
            return Json.read<T>(text);

        Console.error("Failed Deserializer, not exist {0}", filename);
        return null;
    }
}
