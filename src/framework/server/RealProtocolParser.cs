namespace Tavlib;

/// <summary>Knows the reply class of each protocol of a <see cref="RealServer"/>.</summary>
public class RealProtocolParser
{
    private readonly Dictionary<int, Func<string, S2C>> m_parsers = [];

    public void addParser<R>(int protocol) where R : S2C
    {
        if (!m_parsers.TryAdd(protocol, Json.read<R>))
            Console.error("Duplicated RealProtocolPasert {0}", protocol);
    }

    /// <summary>Null for a protocol without a parser.</summary>
    public S2C? fromJson(int protocol, string json) => m_parsers.GetValueOrDefault(protocol)?.Invoke(json);
}
