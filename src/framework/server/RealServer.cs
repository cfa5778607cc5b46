using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;

namespace Tavlib;

/// <summary>A server across the network: each request is an HTTP POST of its JSON. Replies arrive on the main thread.</summary>
public class RealServer : Server
{
    /// <summary>The error of a reply that stands in for one that could not be had.</summary>
    public const int TRANSFER_ERROR = -1;

    private sealed class Envelope(string data)
    {
        public readonly string data = data;
    }

    /// <summary>With this set and <see cref="m_isHttpsAsync"/> cleared, a request blocks until it is answered.</summary>
    protected bool m_isHttps;
    protected bool m_isHttpsAsync = true;

    private readonly RealProtocolParser m_protocolParser = new();

    public void addProtocolParser<R>(int protocol) where R : S2C => m_protocolParser.addParser<R>(protocol);

    public override void process(int protocolType, C2S packet, Component owner, Action<S2C> callback)
    {
        base.process(protocolType, packet, owner, callback);
        string json = m_isCrypt ? Json.write(new Envelope(encrypt(toJson(packet)))) : toJson(packet);
        var body = new StringContent(json, new MediaTypeHeaderValue("application/json"));
        string url = getUrl() ?? "";
        if (m_isHttps && !m_isHttpsAsync)
            receive(protocolType, Http.postAndWait(url, body), callback);
        else
            owner.startRoutine(coReceive(protocolType, Http.post(url, body), callback));
    }

    protected virtual string? getUrl() => null;

    /// <summary>Hands the reply on; null when its protocol has no parser.</summary>
    protected void recvSuccess(int protocol, string text, Action<S2C>? callback)
    {
        if (m_isCrypt)
            text = decrypt(text);

        Console.info("recv success : text {0}", text);
        if (text == "")
        {
            recvError("text is empty", callback);
            return;
        }

        S2C? reply;
        try
        {
            reply = m_protocolParser.fromJson(protocol, text);
        }
        catch (JsonException e)
        {
            recvError(e.Message, callback);
            return;
        }

        callback?.Invoke(reply!);
    }

    protected static void recvError(string? error, Action<S2C>? callback)
    {
        Console.info("post error : {0}", error);
        callback?.Invoke(S2C.createError(TRANSFER_ERROR));
    }

    private IEnumerator coReceive(int protocol, HttpOperation transfer, Action<S2C> callback)
    {
        yield return transfer;
        receive(protocol, transfer, callback);
    }

    private void receive(int protocol, HttpOperation transfer, Action<S2C> callback)
    {
        if (transfer.status == (int)HttpStatusCode.OK)
            recvSuccess(protocol, transfer.text, callback);
        else
            recvError(transfer.status == 0 ? transfer.error : $"statusCode {(HttpStatusCode)transfer.status}", callback);
    }
}
