namespace Tavlib;

/// <summary>Something that answers requests, in this process or across the network.</summary>
public class Server : IDisposable
{
    /// <summary>An <see cref="AES"/> pair, both in Base64.</summary>
    public class Crypt
    {
        public string iv = "";
        public string key = "";
    }

    protected Crypt? m_crypt;
    protected bool m_isCrypt;

    public virtual void initialize(Crypt? crypt) => m_crypt = crypt is null ? null : new Crypt { iv = crypt.iv, key = crypt.key };

    /// <summary>Runs on every request before it is validated.</summary>
    public virtual void preprocessPacket(C2S c2s)
    {
    }

    public virtual bool isValidPacket(C2S c2s)
    {
        if (c2s.pid == 0)
            Console.error("Invalid packet, protocol is zero");

        return c2s.pid != 0;
    }

    /// <summary>Answers a request. A server that has to wait runs its routines on <paramref name="owner"/>.</summary>
    public virtual void process(int protocolType, C2S packet, Component owner, Action<S2C> callback)
    {
        Console.assert(protocolType != 0);
        Console.assert(packet is not null);
        Console.assert(callback is not null);
    }

    public virtual T fromJson<T>(string packet) => Json.read<T>(packet);

    public virtual string toJson(Packet packet) => Json.write(packet);

    public virtual void outputError(int error, bool isWarning)
    {
        if (isWarning)
            Console.warning("Protocol warning {0}", error);
        else
            Console.error("Protocol error {0}", error);
    }

    public string encrypt(string text) => AES.Encode(text, m_crypt?.iv, m_crypt?.key);

    public string decrypt(string text) => AES.Decode(text, m_crypt?.iv, m_crypt?.key);

    public virtual void deleteAllDB()
    {
    }

    public virtual void beginLazyDB()
    {
    }

    public virtual void endLazyDB()
    {
    }

    public virtual void updateLazyDB()
    {
    }

    public virtual void clearLazyDB()
    {
    }

    public virtual void Dispose() => Dispose(true);

    protected virtual void Dispose(bool disposing)
    {
    }
}
