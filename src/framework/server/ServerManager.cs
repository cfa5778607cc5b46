namespace Tavlib;

/// <summary>Routes each request to the server of its type: at once, or through a queue that moves one request a frame.</summary>
public abstract class ServerManager<T> : MonoSingleton<T> where T : ServerManager<T>
{
    public enum eType
    {
        Virtual = 1,
        Real = 2,
    }

    private sealed record Request(int protocol, C2S packet, int serverType, Action<S2C> callback);

    private readonly Dictionary<int, Server> m_servers = [];
    private readonly Queue<Request> m_requests = [];

    /// <summary>Where a subclass creates its servers.</summary>
    public virtual void initialize()
    {
    }

    public void createServer<V>(int type, Server.Crypt? crypt) where V : Server, new()
    {
        if (m_servers.ContainsKey(type))
        {
            Console.error("Duplicated server type {0}", type);
            return;
        }

        var server = new V();
        server.initialize(crypt);
        m_servers.Add(type, server);
    }

    public S? getServer<S>(int type) where S : Server => m_servers.GetValueOrDefault(type) as S;

    /// <summary>A request that is invalid, or has no server, is logged and gets no reply.</summary>
    public virtual void request(int serverType, C2S c2s, Action<S2C> callback)
    {
        Console.assert(c2s is not null);
        Console.assert(callback is not null);
        var server = getServer<Server>(serverType);
        Console.assert(server is not null, "Failed request, server is null");
        if (server is null || c2s is null)
            return;

        server.preprocessPacket(c2s);
        if (!server.isValidPacket(c2s))
            return;

        if (Console.isActive(Console.eLevel.Debug))
            Console.debug("Request {0}", server.toJson(c2s));

        var accepted = new Request(c2s.pid, c2s, serverType, callback!);
        if (c2s.isImmediatelyRequest)
            process(accepted);
        else
            m_requests.Enqueue(accepted);
    }

    public void deleteAllDB()
    {
        foreach (var server in m_servers.Values)
            server.deleteAllDB();
    }

    public void beginLazyDB(int type) => getServer<Server>(type)?.beginLazyDB();

    public void endLazyDB(int type) => getServer<Server>(type)?.endLazyDB();

    public void updateLazyDB(int type) => getServer<Server>(type)?.updateLazyDB();

    public void clearLazyDB(int type) => getServer<Server>(type)?.clearLazyDB();

    public virtual void setException(Exception e)
    {
    }

    protected override void onFrame()
    {
        if (!m_requests.TryDequeue(out var next))
            return;

        try
        {
            process(next);
        }
        catch (Exception e)
        {
            Console.exception(e);
        }
    }

    private void process(Request request) =>
        m_servers[request.serverType].process(request.protocol, request.packet, this, request.callback);
}
