using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests;

/// <summary>A web server on this machine. It answers what <see cref="pages"/> holds, and 404 to everything else.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener m_listener = new(IPAddress.Loopback, 0);

    public LoopbackServer()
    {
        m_listener.Start();
        _ = serve();
    }

    /// <summary>With its scheme, and without a closing slash.</summary>
    public string host => $"http://{m_listener.LocalEndpoint}";

    /// <summary>Bodies by the end of the address. Null is never answered, so that the caller times out.</summary>
    public ConcurrentDictionary<string, byte[]?> pages { get; } = new();

    /// <summary>The path and query of every request so far.</summary>
    public ConcurrentQueue<string> requests { get; } = new();

    public void setPage(string ending, string? text) => pages[ending] = text is null ? null : Encoding.UTF8.GetBytes(text);
    public void Dispose() => m_listener.Dispose();

    private async Task serve()
    {
        while (true)
            _ = answer(await m_listener.AcceptTcpClientAsync().ConfigureAwait(false));
    }

    private async Task answer(TcpClient client)
    {
        using var stream = client.GetStream();
        using var reader = new StreamReader(stream);
        string address = (await reader.ReadLineAsync().ConfigureAwait(false))!.Split(' ')[1];
        while (await reader.ReadLineAsync().ConfigureAwait(false) is { Length: > 0 })
        {
        }

        requests.Enqueue(address);
        var page = pages.FirstOrDefault(each => address.EndsWith(each.Key, StringComparison.Ordinal));
        if (page is { Key: not null, Value: null })
        {
            await reader.ReadToEndAsync().ConfigureAwait(false);
            return;
        }

        byte[] body = page.Value ?? [];
        string head = $"HTTP/1.1 {(page.Key is null ? 404 : 200)} -\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. body]).ConfigureAwait(false);
    }
}
