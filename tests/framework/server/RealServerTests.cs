/*
 * Runs the HTTP client code against a real listener on the loopback address. A test creates a
 * Remote, which picks its own port, starts a listener there with the answer to serve, and then
 * calls ask, which sends a request and drives the host until the reply callback has run. The
 * listener notes what it was sent in m_received, so both directions can be checked. It has to be
 * started before the request goes out, because without it the transfer fails.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tavlib.Tests;

public class RealServerTests : FrameworkTest
{
    /// <summary>
    /// What C2S { pid = 7 } must look like when posted. It is compared as text, so the order of the
    /// fields counts.
    /// </summary>
    private const string REQUEST = """{"pid":7,"isImmediatelyRequest":true}""";

    private sealed class Score : S2C
    {
        public int points;
    }

    private sealed class Remote : RealServer
    {
        public Remote(bool isBlocking = false, bool isCrypt = false)
        {
            // Port 0 lets the system choose a free port. The probe is disposed when the
            // constructor ends, which frees that port for the listener.
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            // The closing slash is required, since the same text is used as an HttpListener
            // prefix.
            url = $"http://{probe.LocalEndpoint}/";
            (m_isHttps, m_isHttpsAsync, m_isCrypt) = (isBlocking, !isBlocking, isCrypt);
            initialize(new Crypt { iv = "AAECAwQFBgcICQoLDA0ODw==", key = "K34VFiiu0qar9xWICc9PPA==" });
            addProtocolParser<Score>(7);
        }

        public string url { get; }

        protected override string getUrl() => url;
    }

    private string? m_received;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void aRequestIsPostedAsJsonAndItsAnswerParsed(bool isBlocking, bool isCrypt)
    {
        var server = new Remote(isBlocking, isCrypt);
        const string ANSWER = """{"points": 42}""";
        // An encrypted answer is served as bare cipher text, whereas an encrypted request is
        // wrapped in a "data" field.
        using var listener = listen(server, 200, isCrypt ? server.encrypt(ANSWER) : ANSWER);

        Assert.Equal(42, Assert.IsType<Score>(ask(server)).points);
        Assert.Equal("POST application/json " + (isCrypt ? $$"""{"data":"{{server.encrypt(REQUEST)}}"}""" : REQUEST), m_received);
    }

    [Theory]
    [InlineData(500, "{}", "statusCode InternalServerError")]
    [InlineData(202, "{}", "statusCode Accepted")]
    [InlineData(200, "", "text is empty")]
    [InlineData(200, "<html>", "invalid")]
    public void anAnswerThatCannotBeUsedBecomesTheErrorReply(int status, string answer, string reason)
    {
        // Status 202 is a success in HTTP, yet it is refused here even with a readable body.
        var server = new Remote();
        using var listener = listen(server, status, answer);

        Assert.Equal(-1, ask(server).error);
        Assert.Matches($"^post error : .*{reason}", logged(eLogChannel.Info)[^1]);
    }

    /// <summary>
    /// Nothing listens at the address, so the connection itself fails.
    /// </summary>
    [Fact]
    public void aFailedTransferBecomesTheErrorReply() => Assert.Equal(-1, ask(new Remote()).error);

    [Theory]
    [InlineData(200, true)]
    [InlineData(200, false)]
    [InlineData(404, true)]
    public void aDownloadGivesAPictureOnlyWhenOneIsServed(int status, bool isPicture)
    {
        var server = new Remote();
        using var listener = listen(server, status, isPicture ? new Texture(3, 2).encodePng() : [1, 2, 3]);
        List<Sprite?> pictures = [];
        UnityHelper.downloadTexture(newOwner(), server.url, pictures.Add);
        host.awaitBackground(() => pictures.Count > 0);

        // The callback must come once even on failure, then with null. Neither a 404 that carries
        // a valid picture nor three stray bytes under status 200 may give a sprite.
        Assert.Equal(status == 200 && isPicture ? new Vector2(3, 2) : null, Assert.Single(pictures)?.size);
    }

    private S2C ask(Remote server)
    {
        S2C? reply = null;
        server.process(7, new C2S { pid = 7 }, newOwner(), answer => reply = answer);
        host.awaitBackground(() => reply != null);
        return reply!;
    }

    private HttpListener listen(Remote server, int status, string answer) =>
        listen(server, status, Encoding.UTF8.GetBytes(answer));

    private HttpListener listen(Remote server, int status, byte[] answer)
    {
        // The caller owns the returned listener and disposes it at the end of the test.
        var listener = new HttpListener { Prefixes = { server.url } };
        listener.Start();
        // Serves a single request. m_received is set before the response is closed, so it is
        // already there when the client sees its answer.
        Task.Run(async () =>
        {
            var context = await listener.GetContextAsync();
            var request = context.Request;
            string body = await new StreamReader(request.InputStream).ReadToEndAsync();
            m_received = $"{request.HttpMethod} {request.ContentType} {body}";
            context.Response.StatusCode = status;
            await context.Response.OutputStream.WriteAsync(answer);
            context.Response.Close();
        });
        return listener;
    }
}
