/*
 * Runs the version checker against small web servers on the loopback address. A test opens a store
 * with a page and a status, which also points StoreSettings at it, then calls check, which waits
 * for the checker's one answer. Offers are counted in Prefs under the version text, so the tests
 * also look at which keys a page can create.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zemora.Backends;

namespace Tavlib.Tests;

public sealed class VersionCheckTests : FrameworkTest
{
    private static readonly (bool, string?) m_noUpdate = (false, null);

    private string? m_askedFor;

    [Fact]
    public void aNewerVersionIsOfferedAsOftenAsAllowed()
    {
        using var store = openStore(pageOf("9.1.0"));

        // The helper allows three offers for a version, so the fourth check says no update though
        // the store still has 9.1.0.
        for (int i = 0; i < 3; i++)
            Assert.Equal((true, "9.1.0"), check());
        Assert.Equal(m_noUpdate, check());
        Assert.Equal($"/store/apps/details?id={App.IDENTIFIER}&hl=en", m_askedFor);
    }

    [Fact]
    public void theRunningVersionIsNoUpdate()
    {
        using var store = openStore(pageOf($" {App.version} "));

        Assert.Equal(m_noUpdate, check());
        // The key is the text as the page had it, spaces included, although the comparison with
        // the running version sees past them.
        Assert.Equal(1, Prefs.getInt($" {App.version} "));
    }

    [Fact]
    public void garbageIsNoUpdateAndNeverBecomesAKey()
    {
        // This key already holds a player's text. A page naming it as its version must neither
        // count under it nor change it.
        Prefs.setString("SOLITAIRE", "the deal");
        (string page, int status)[] answers =
        [
            ("", 200), ("<html>Gone fishing</html>", 200), (pageOf("9.1.0").TrimEnd(), 200), (pageOf("9.1.0"), 500),
            (pageOf("SOLITAIRE"), 200), (pageOf("Varies with device"), 200), (pageOf(""), 200),
        ];
        foreach (var (page, status) in answers)
        {
            // Each answer gets a store of its own, closed at the end of the round before the next
            // one opens.
            using var store = openStore(page, status);
            Assert.Equal(m_noUpdate, check());
        }
        Assert.Equal(["SOLITAIRE"], Prefs.keys);
        Assert.Equal("the deal", Prefs.getString("SOLITAIRE"));
    }

    [Fact]
    public void aSilentStoreTimesOut()
    {
        // The system completes connections to a started listener by itself, so the checker
        // connects and then waits for a reply that does not come.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        StoreSettings.instance.host = $"http://{silent.LocalEndpoint}";

        Assert.Equal(m_noUpdate, check(timeOut: 1));
        Assert.Contains("Version check time out", logged(eLogChannel.Info));
        Assert.InRange(Clock.unscaledTime, 0, 1.1);
    }

    [Fact]
    public void withoutAStoreOrANetworkTheAnswerComesAtOnce()
    {
        Assert.Equal(m_noUpdate, check());

        using var store = openStore(pageOf("9.1.0"));
        Platform.device = new PretendDevice { isOnline = false };
        Assert.Equal(m_noUpdate, check());
        // Still at frame 0: neither answer needed a step, even with a store running for the
        // second.
        Assert.Equal(0, Clock.frame);
    }

    /// <summary>
    /// The padding counts: the same page with its trailing spaces trimmed is among the answers that
    /// give no update.
    /// </summary>
    private static string pageOf(string version) =>
        $"""<b>Current Version</b><span class="htlgb"><div><span class="htlgb">{version}</span></div></span>""".PadRight(300);

    private (bool, string?) check(float timeOut = 0)
    {
        List<(bool, string?)> answers = [];
        new Node("Checker").addComponent<AndroidVersionChecker>().check(3, timeOut, (need, text) => answers.Add((need, text)));
        host.awaitBackground(() => answers.Count > 0);
        // Fails on a second answer as well as on none.
        return Assert.Single(answers);
    }

    private HttpListener openStore(string page, int status = 200)
    {
        // HttpListener cannot pick a free port itself, so port 0 lets the system choose one for
        // the probe. The probe must be closed before the listener can take that port over.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            StoreSettings.instance.host = $"http://{probe.LocalEndpoint}/";
        }

        var listener = new HttpListener { Prefixes = { StoreSettings.instance.host } };
        listener.Start();
        Task.Run(async () =>
        {
            while (true)
            {
                var context = await listener.GetContextAsync();
                // Stored before the response is sent, so it is set by the time a check has its
                // answer. The loop ends when the listener is disposed, as the wait for a request
                // then throws.
                m_askedFor = context.Request.RawUrl;
                context.Response.StatusCode = status;
                context.Response.Close(Encoding.UTF8.GetBytes(page), willBlock: true);
            }
        });
        return listener;
    }
}
