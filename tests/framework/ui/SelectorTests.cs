/*
 * Tests widgets that pick one of several entries: pages with dots, radio buttons and a slot reel.
 * Each test builds its widget from YAML on the canvas and judges it by colours, positions and
 * visible children. The reel tests also run simulated time until the spin is over, since a stop is
 * reported through a callback or by the button coming back on.
 */
namespace Tavlib.Tests;

public sealed class SelectorTests : UITest
{
    [Fact]
    public void pagesSpreadTheirDotsAndStopAtTheLast()
    {
        var pages = make<Pages>("""
            Pages:
              m_navigation: {pointParent: Dots, instancePoint: Dot, offColor: black}
              m_prev: {icon: Prev}
              m_next: {icon: Next}
            children: {Prev: , Next: , Dots: {rect: {size: 400}, children: {Dot: {Image: } } } }
            """);
        pages.initialize([7, 8, 9]);
        // Pages count from 0: page 1 is the second, and onNext reaches the third and last. A
        // further onNext gives false, and the Next button is hidden.
        Assert.True(pages.setPage(1) && pages.onNext());
        Assert.False(pages.onNext());

        Assert.Equal(["Prev", "Dots"], shownChildren(pages));
        // Three dots stand 100 apart around the middle, and the current page's dot alone keeps the
        // white.
        Assert.Equal([(-100, Color.black), (0, Color.black), (100, Color.white)],
            pages.getComponentsInChildren<Image>().Select(dot => (dot.node.localPosition.X, dot.color)));
    }

    [Fact]
    public void oneRadioButtonIsOnAtATime()
    {
        var group = make<UIRadioButtonGroup>("""
            UIRadioButtonGroup: {m_off: {spriteColor: black} }
            children: {A: {Image: , UIRadioButton: }, B: {Image: , UIRadioButton: } }
            """);
        group.initialize();
        Assert.Equal([Color.white, Color.black], colors());
        part<UIRadioButton>(group, "B").onClick();
        Assert.Equal([Color.black, Color.white], colors());

        IEnumerable<Color> colors() => group.getComponentsInChildren<Image>().Select(image => image.color);
    }

    /// <summary>
    /// The long frame of 0.3 seconds makes the reel move in coarse jumps, and the zero threshold is
    /// the edge case for slowing down. Both must still end in a clean stop.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 100)]
    [InlineData(0.3f, 100)]
    [InlineData(1 / 60f, 0)]
    public void aReelStopsEvenlySpacedWithThePrizeInItsMiddle(float frameSeconds, int threshold)
    {
        var reel = make<UISlotSelector>($$"""
            UISlotSelector: {m_maskNodeList: [A, B, C], m_initA: 900, m_maxV: 900, m_decelerationThrashHold: {{threshold}} }
            children: {A: &slot {rect: {size: 100}, UISlotSelectorNode: }, B: *slot, C: *slot}
            """);
        var template = Node.parseTemplate("Prize:");
        var prize = template.clone().getComponent<Prize>()!;
        // The mark tells this prize from the items cloned off the template, which have it false.
        prize.isWinner = true;
        int stops = 0;
        reel.initialize(template);
        reel.run(prize, () => stops++);
        // Simulates about 30 seconds: some 1,800 short frames or 100 long ones. The callback may
        // come once in all that time.
        host.step((int)(30 / frameSeconds), frameSeconds);

        var slots = reel.getComponentsInChildren<UISlotSelectorNode>().OrderBy(slot => slot.node.localPosition.Y).ToList();
        // The prize passed in is gone after the run. Its mark lives on in a slot's own item, which
        // got it through copy.
        Assert.Equal((1, false, false), (stops, reel.isRunning, prize.isAlive()));
        Assert.Equal(0, slots.Single(slot => ((Prize)slot.nodeItem!).isWinner).node.localPosition.Y);
        // Three slots of height 100 without gaps put the outer two 200 apart.
        Assert.Equal(200, slots[2].node.localPosition.Y - slots[0].node.localPosition.Y, 0.1f);
    }

    [Fact]
    public void theSamplesButtonIsOffWhileItsReelSpins()
    {
        var sample = make<UISlotSelectorSample>("""
            UISlotSelectorSample: {m_slotSelector: ., m_nodeItemPrefab: Item, m_changeButton: .}
            UISlotSelector: {m_maskNodeList: [A, B, C], m_initA: 900, m_maxV: 900}
            Button:
            children: {A: &slot {rect: {size: 100}, UISlotSelectorNode: }, B: *slot, C: *slot, Item: {Prize: } }
            """);
        var button = sample.getComponent<Button>()!;
        host.step();

        sample.onChange();

        Assert.False(button.interactable);
        // Ends when the button can be pressed again, which takes the reel coming to a stop.
        host.runUntil(() => button.interactable);
    }

    private sealed class Pages : UIPage<UIPageButton>;

    private sealed class Prize : UISlotSelectorNodeItem
    {
        public bool isWinner { get; set; }

        public override void copy(UISlotSelectorNodeItem item) => isWinner = ((Prize)item).isWinner;
    }
}
