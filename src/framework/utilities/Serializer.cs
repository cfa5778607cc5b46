namespace Tavlib;

/// <summary>The base of records that <see cref="Serializer"/> writes.</summary>
public class SerializeData;

/// <summary>Writes a record to a file as JSON.</summary>
public static class Serializer
{
    public static void write(string filename, SerializeData data)
    {
        Console.assert(!string.IsNullOrEmpty(filename));
        Console.assert(data is not null);
        File.WriteAllText(filename, Json.write(data!));
    }
}
