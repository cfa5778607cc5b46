/*
 * Checks the effect in which items fly from one node to a counter, with each arrival reported to a
 * callback. `launch` starts five items, and the tests run frames until the effect is no longer
 * alive. `FlyingIcons` supplies the flying objects and keeps them in a list, and each `Icon` notes
 * its size and the place where it was handed back, so a test can inspect them afterwards.
 */
namespace Tavlib.Tests;

public class ItemGainEventTests : FrameworkTest
{
    private sealed class Icon : BasePool
    {
        /// <summary>
        /// Null means that no size was set, which is what the test without a counter expects.
        /// </summary>
        public Vector2? size;
        public Vector3? returnedAt;

        /// <summary>
        /// Stands in for the return to a pool: the icon stays alive, and its last position is kept
        /// for the checks.
        /// </summary>
        protected override void pushPool() => returnedAt = node.position;
    }

    private sealed class FlyingIcons : ItemGainEvent
    {
        public readonly List<Icon> icons = [];

        protected override BasePool createItemObject(int itemType, string poolName)
        {
            icons.Add(new Node("Icon").addComponent<Icon>());
            return icons[^1];
        }

        protected override void setSizeDelta(BasePool itemObject, Vector2 sizeDelta) => ((Icon)itemObject).size = sizeDelta;
    }

    private readonly Node m_start = new("Start");
    private readonly Node m_counter = new("Counter");
    private int m_arrivals;

    [Fact]
    public void everyItemArrivesOnceAtTheCountersSizeAndPulsesIt()
    {
        (m_start.rect.sizeDelta, m_counter.rect.sizeDelta) = (new Vector2(100), new Vector2(40));
        float largest = 0;
        // The pulse is over by the time the effect ends, so the largest scale has to be gathered
        // while frames are drawn.
        host.onDraw = () => largest = Math.Max(largest, m_counter.localScale.X);
        var effect = launch<FlyingIcons>();
        host.runUntil(() => !effect.isAlive());

        Assert.Equal(5, m_arrivals);
        Assert.All(effect.icons, icon => Assert.Equal((m_counter.position, new Vector2(40)), (icon.returnedAt, icon.size)));
        // The counter swells to 1.2 and must be back at exactly its old scale.
        Assert.Equal((1.2f, Vector3.One), (largest, m_counter.localScale));
    }

    [Fact]
    public void itemsStillArriveWhenTheCounterIsGone()
    {
        var effect = launch<FlyingIcons>();
        // Read before the node is destroyed; the items have to reach this point without it.
        var destination = m_counter.position;
        m_counter.destroy();
        host.runUntil(() => !effect.isAlive());

        Assert.Equal(5, m_arrivals);
        // With the counter gone there is no size to take over, so the icons' size stays null.
        Assert.All(effect.icons, icon => Assert.Equal((destination, null), (icon.returnedAt, icon.size)));
    }

    [Fact]
    public void itemsAreReportedEvenWhenNothingCanFly()
    {
        // The base class, used as it is, provides no icons, yet the callback still has to come
        // once for each of the five items.
        var effect = launch<ItemGainEvent>();
        host.runUntil(() => !effect.isAlive());

        Assert.Equal(5, m_arrivals);
    }

    private T launch<T>() where T : ItemGainEvent, new()
    {
        m_counter.position = new Vector3(3, 8, 0);
        return ItemGainEvent.create<T>(
            new() { startObject = m_start, destObject = m_counter, moveSpeed = 20, eventCount = 5 }, () => m_arrivals++);
    }
}
