/*
 * Exercises the in-process server: how it stores databases, queues requests and handles failures.
 * Requests go through Gateway to Bank, whose handler for protocol 7 changes the Purse and marks it
 * for writing; the result is looked up as JSON text in Prefs. Replies collect in m_replies in the
 * order they arrive. The constructor creates the server for each test, and relaunch restarts the
 * host and creates it again, so that data must come back from the stored text.
 */
namespace Tavlib.Tests;

public class VirtualServerTests : FrameworkTest
{
    private const string IV = "AAECAwQFBgcICQoLDA0ODw==";
    private const string KEY = "K34VFiiu0qar9xWICc9PPA==";
    private const int VIRTUAL = 1;
    /// <summary>
    /// One word serves as the enum member used by the export, the name of the database and the key
    /// in Prefs, so they have to stay alike.
    /// </summary>
    private const string PURSE = nameof(eDb.PURSE);

    private enum eDb { PURSE }

    private sealed class Purse : IVirtualDB
    {
        public int m_coins;
        /// <summary>
        /// Both counters are stored along with the coins, so a test can read from the text how
        /// often the server made these calls.
        /// </summary>
        public int m_checks;
        public int m_flushes;

        public string getName() => PURSE;
        /// <summary>
        /// The sums in the tests start from these 10 coins: a payment of 5 gives 15.
        /// </summary>
        public void initialize() => m_coins = 10;
        public void checkMembers() => m_checks++;
        public void updateLazy() => m_flushes++;
    }

    /// <summary>Adds coins, marks the purse, and only then fails or throws if it is asked to.</summary>
    private sealed class Pay : C2S
    {
        public int coins;
        public int error;
        public bool throws;

        public Pay() => pid = 7;
    }

    private sealed class PayHandler : Protocol
    {
        public override S2C process(C2S c2s)
        {
            var pay = (Pay)c2s;
            // A Pay without coins leaves the purse alone and marks nothing. It is a success that
            // would write only what an earlier request had left behind.
            if (pay.coins != 0)
            {
                var purse = server.getDB<Purse>(PURSE)!;
                purse.m_coins += pay.coins;
                server.addUpdateDB(purse);
            }

            return pay.throws ? throw new ArithmeticException() : new S2C { error = pay.error };
        }
    }

    private sealed class Bank : VirtualServer
    {
        protected override void createDBs() => createDB<Purse>(PURSE);
        protected override void addProtocols() => addProtocol(7, new PayHandler());
    }

    private sealed class Gateway : ServerManager<Gateway>;

    private readonly List<S2C> m_replies = [];

    public VirtualServerTests() => Gateway.instance.createServer<Bank>(VIRTUAL, null);

    /// <summary>
    /// Looked up at every use, so it finds the new server after a relaunch.
    /// </summary>
    private static Bank server => Gateway.instance.getServer<Bank>(VIRTUAL)!;

    private static string storedText => Prefs.getString(PURSE);

    private static Purse stored => Json.read<Purse>(storedText);

    [Fact]
    public void aSuccessIsStoredBeforeItsReplyAndRepairedAtTheNextLaunch()
    {
        int coinsAtReply = 0;
        // The stored text is read inside the reply callback, which proves that writing comes
        // before replying.
        Gateway.instance.request(VIRTUAL, new Pay { coins = 5 }, _ => coinsAtReply = stored.m_coins);
        Assert.Equal(15, coinsAtReply);

        relaunch();
        // The one check was made on loading, and its result was written back to Prefs.
        Assert.Equal((15, 1), (stored.m_coins, stored.m_checks));
    }

    [Fact]
    public void aRequestThatFailsOrThrowsLeavesTheStoredTextAloneEvenAfterTheNextSuccess()
    {
        string before = storedText;
        send(new Pay { coins = 5, error = 6 });
        // This empty success, and the one after the exception, would write the purse if the failed
        // request had left it marked. The request that throws passes its exception to the caller
        // and gets no reply, hence three replies for four requests.
        send(new Pay());
        Assert.Throws<ArithmeticException>(() => send(new Pay { coins = 5, throws = true }));
        send(new Pay());

        Assert.Equal(before, storedText);
        Assert.Equal([6, 0, 0], m_replies.Select(reply => reply.error));
        Assert.Equal(["Protocol error 6"], logged(eLogChannel.Error));
    }

    [Fact]
    public void inLazyModeRequestsShareOneObjectAndNothingIsWrittenUntilAFlush()
    {
        string before = storedText;
        Gateway.instance.beginLazyDB(VIRTUAL);
        send(new Pay { coins = 1 });
        // Lazy mode does not undo a failed request: 10 + 1 + 2 gives the 13 that the flush writes.
        send(new Pay { coins = 2, error = 6 });
        Assert.Same(server.getDB<Purse>(PURSE), server.getDB<Purse>(PURSE));
        Assert.Equal(before, storedText);

        Gateway.instance.updateLazyDB(VIRTUAL);
        Assert.Equal((13, 1), (stored.m_coins, stored.m_flushes));

        send(new Pay { coins = 100 });
        // Drops the 100 coins not yet flushed and ends lazy mode, so the next payment is written
        // at once: 13 + 4 = 17.
        Gateway.instance.clearLazyDB(VIRTUAL);
        send(new Pay { coins = 4 });
        Assert.Equal(17, stored.m_coins);
    }

    [Theory]
    [InlineData("", 10)]
    [InlineData("{\"m_coins\": 3", null)]
    [InlineData("{\"m_coins\": \"many\"}", null)]
    public void anEmptyEntryStartsAfreshAndAnUnreadableOneIsKeptButNotServed(string text, int? coins)
    {
        Prefs.setString(PURSE, text);
        relaunch();

        // A null coins stands for text that cannot be read as a purse. Then getDB gives null, an
        // error is logged and the text stays as it was, so that nothing overwrites it. Lazy mode
        // has to treat it the same way.
        Assert.Equal(coins, server.getDB<Purse>(PURSE)?.m_coins);
        Assert.Equal(coins is null, logged(eLogChannel.Error).Any());
        server.beginLazyDB();
        Assert.Equal(coins, server.getDB<Purse>(PURSE)?.m_coins);
        server.endLazyDB();
        Assert.Equal(coins is null, storedText == text);
    }

    [Fact]
    public void importingAnExportRestoresTheText()
    {
        string before = storedText;
        string export = server.getAllDbData<eDb>(IV, KEY);
        send(new Pay { coins = 5 });
        server.setAllDbData(export, IV, KEY);

        Assert.Equal(before, storedText);
        Assert.DoesNotContain(PURSE, export);
    }

    [Fact]
    public void anImportWritesOnlyThisServersDatabasesAndFailsWhenItHoldsNone()
    {
        const string FOREIGN = """{"dbName": "NoAds", "dbData": "1"}""";
        // An import that names no database of this server throws. The last text shows that a
        // foreign entry and a null entry do not count as one.
        foreach (string text in (string[])["", "not a cipher", seal("{}"), seal($$"""{"datas": [{{FOREIGN}}, null]}""")])
            Assert.Throws<InvalidDataException>(() => server.setAllDbData(text, IV, KEY));

        // With one known name among the entries the import succeeds. The foreign entry is skipped,
        // and the data of the known one is stored word for word.
        server.setAllDbData(seal($$"""{"datas": [{{FOREIGN}}, {"dbName": "PURSE", "dbData": "{}"}]}"""), IV, KEY);
        Assert.Equal([PURSE], Prefs.keys);
        Assert.Equal("{}", storedText);

        static string seal(string json) => AES.Encode(json, IV, KEY);
    }

    [Fact]
    public void queuedRequestsMoveOneAFrameAndOneThatThrowsIsDropped()
    {
        expectFaults();
        send(new Pay { throws = true, isImmediatelyRequest = false });
        send(new Pay { error = 1, isImmediatelyRequest = false });
        send(new Pay { error = 2 });

        // The immediate request is answered, while the frame's one turn for the queue goes to the
        // request that throws. The other queued request is answered in a later frame, so the
        // replies read 2, 1.
        host.step();
        Assert.Single(m_replies);
        host.step(3);
        Assert.Equal([2, 1], m_replies.Select(reply => reply.error));
        Assert.Single(logged(eLogChannel.Exception));
    }

    [Fact]
    public void aRequestWithoutAProtocolOrAHandlerGetsNoReply()
    {
        // The protocol number is left at zero here, which is refused with a different message from
        // a number without a handler.
        send(new C2S());
        send(new C2S { pid = 8 });

        Assert.Empty(m_replies);
        Assert.Equal(
            ["Invalid packet, protocol is zero", "Failed VirtualServer.update(), 8 protocol don't exist"],
            logged(eLogChannel.Error));
    }

    private void send(C2S request) => Gateway.instance.request(VIRTUAL, request, m_replies.Add);

    private void relaunch()
    {
        host.relaunch();
        Gateway.instance.createServer<Bank>(VIRTUAL, null);
    }
}
