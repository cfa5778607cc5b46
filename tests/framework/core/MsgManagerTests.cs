/*
 * Checks two message queues: one that the host's frames drive, and one that runs when its owner
 * calls `update`. Each message adds a letter to `m_ran` or a count, so the result shows both what
 * ran and in which order. The queues are singletons set up with a quota of two messages, and the
 * private subclasses keep them apart from other queues.
 */
namespace Tavlib.Tests;

public class MsgManagerTests : FrameworkTest
{
    private sealed class Messages : UnityMsgManager<Messages>;

    private sealed class Pumped : ThreadMsgManager<Pumped>;

    private sealed class Call(Action effect, float delay = 0) : Msg(0, delay)
    {
        public override void action() => effect();
    }

    private string m_ran = "";

    public MsgManagerTests() => Messages.instance.initialize(2);

    [Fact]
    public void messagesRunInOrderAFixedNumberAFrameAndABacklogIsReported()
    {
        foreach (char name in "abcdefgh")
            post(name);
        // Added last, it still runs first and takes nothing from the quota: the first frame gives
        // `!ab`, and three more give `cd`, `ef` and `gh`.
        Messages.instance.addMsg(new Call(() => m_ran += '!') { isImmediately = true });

        host.step();
        Assert.Equal("!ab", m_ran);
        host.step(3);
        Assert.Equal("!abcdefgh", m_ran);
        Assert.Single(logged(eLogChannel.Warning));
    }

    [Fact]
    public void aDelayedMessageHoldsNothingBackAndDisposingCancelsIt()
    {
        // At 0.4 seconds `b` has overtaken `a`, which follows by 0.6. Disposing then drops both
        // `c`, due at 1, and `d`, which was due at once but had no frame to run in.
        post('a', delay: 0.5f);
        post('b');
        post('c', delay: 1);
        host.run(0.4f);
        Assert.Equal("b", m_ran);

        host.run(0.2f);
        post('d');
        Messages.instance.Dispose();
        host.run(1);
        Assert.Equal("ba", m_ran);
    }

    [Fact]
    public void aMessageThatThrowsIsReportedOnceAndTheRestWaitAFrame()
    {
        expectFaults();
        Messages.instance.addMsg(new Call(() => throw new InvalidOperationException()));
        post('a');

        // Both messages fit the quota of two, but the exception ends the batch, so `a` runs a
        // frame later. The failed message is not tried again.
        host.step();
        Assert.Equal("", m_ran);
        host.step();
        Assert.Equal("a", m_ran);
        Assert.Single(logged(eLogChannel.Exception));
    }

    private void post(char name, float delay = 0) => Messages.instance.addMsg(new Call(() => m_ran += name, delay));

    [Fact]
    public void aPumpedQueueRunsItsQuotaOnlyWhenItIsUpdated()
    {
        int runs = 0;
        Pumped.instance.initialize(2);
        // The delay of 5 does not hold these back: the first update runs two of them, and the
        // third stays queued.
        for (int i = 0; i < 3; i++)
            Pumped.instance.addMsg(new Call(() => runs++, delay: 5));

        host.step();
        Assert.Equal(0, runs);
        Pumped.instance.update();
        Assert.Equal(2, runs);
    }
}
