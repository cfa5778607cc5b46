/*
 * Tests the smaller widgets one by one: tabs, timer, shaker, toggle, buttons, gauge, fading panel
 * and moving nodes. Each test makes its widget from YAML on the canvas, calls it, and moves the
 * host's simulated time on where an animation or a deadline is involved. Many of them call a
 * widget again while it is still busy, because the later call has to win without leaving traces of
 * the earlier one.
 */
using System.Globalization;

namespace Tavlib.Tests;

public sealed class WidgetTests : UITest
{
    [Fact]
    public void theFirstSelectionGivesEveryTabItsLookAndLaterOnesChangeOnlyTwo()
    {
        var tab = make<UITab>("""
            UITab: {m_selectInfo: {textColor: black} }
            children:
              A: {UITabItem: {m_id: 1, m_content: Page, m_text: .}, Text: , children: {Page: } }
              B: {UITabItem: {m_id: 2, m_content: Page, m_text: .}, Text: , children: {Page: } }
              C: {UITabItem: {m_id: 3, m_content: Page, m_text: .}, Text: , children: {Page: } }
            """);
        tab.initialize();
        tab.setTab(2);
        Assert.Equal([2], openPages());

        // Page 1 is opened behind the widget's back. Choosing tab 3 then closes page 2 and opens
        // page 3 but leaves page 1 open, which shows that tabs outside the change are not touched.
        tab.node.find("A/Page")!.setActive(true);
        part<UITabItem>(tab, "C").onClick();
        Assert.Equal([1, 3], openPages());
        Assert.Equal((Color.white, Color.black), (part<Text>(tab, "B").color, part<Text>(tab, "C").color));

        int[] openPages() => [.. tab.getItemEnumerator().Where(item => item.Value.content!.activeSelf).Select(item => item.Key)];
    }

    [Fact]
    public void aTimerFollowsTheWallClockAndCallsBackOnceForItsLastDeadline()
    {
        var timer = make<UITimer>("{UITimer: {m_time: ., m_emptyTime: Done}, Text: }");
        var text = timer.getComponent<Text>()!;
        List<string> calls = [];
        timer.initialize("", () => calls.Add("empty"));
        timer.initialize(host.utcNow.AddSeconds(5).Ticks, () => calls.Add("replaced"));
        // Replaces the deadline set just before, whose callback must never run. 3725 seconds are
        // 62 minutes and 5 seconds, and minutes are not carried over into hours.
        timer.initialize(host.utcNow.AddSeconds(3725).Ticks, () => calls.Add("last"));
        Assert.Equal("62:05", text.text);

        // Half a second is left, so the whole seconds are at zero and the text already reads Done.
        // The callback still waits for the deadline itself, and calls holds just "empty" here.
        host.now += TimeSpan.FromSeconds(3724.5);
        host.step();
        Assert.Equal(("Done", 1), (text.text, calls.Count));
        host.run(1);
        Assert.Equal(["empty", "last"], calls);
    }

    [Fact]
    public void aTimerReadsItsDeadlineWhateverTheCalendar()
    {
        var timer = make<UITimer>("{UITimer: {m_time: ., m_emptyTime: Done}, Text: }");
        var (text, own) = (timer.getComponent<Text>()!, CultureInfo.CurrentCulture);
        try
        {
            // These cultures differ in calendar, digits or separators, none of which may reach the
            // reading of the ticks or the text. 13 hours are 780 minutes.
            Assert.All(["de-DE", "th-TH", "ar-SA", "fa-IR", "dz-BT"], culture =>
            {
                CultureInfo.CurrentCulture = new CultureInfo(culture);
                timer.initialize(0, null);
                Assert.Equal("Done", text.text);
                timer.initialize(host.utcNow.AddHours(13).Ticks, null);
                Assert.Equal("780:00", text.text);
            });
        }
        finally
        {
            // Must run even when an assertion fails, or the foreign culture would stay set on this
            // thread.
            CultureInfo.CurrentCulture = own;
        }
    }

    [Fact]
    public void aShakerComesToRestAndAPulseKeepsItsColour()
    {
        var shaker = make<UIShaker>("""
            UIShaker: {m_data: {shakeDir: [1, 1, 0], shakeTime: 0.2, shakeIntensity: 5, count: -1, isLocalPosition: true} }
            UIPingPongAlpha: {m_graphic: ., m_pingPongTime: 1}
            Image: {color: black}
            """);
        var rest = shaker.node.localPosition;
        shaker.run();
        host.run(0.5f);
        Assert.NotEqual(rest, shaker.node.localPosition);
        // Started again while the node is displaced. The shaker must keep the first resting place
        // and not take the present position for it, or stop would leave the node off its spot.
        shaker.run();
        shaker.stop();
        host.run(1);

        var color = shaker.getComponent<Image>()!.color;
        assertNear(rest, shaker.node.localPosition);
        // The pulse changes alpha, so alpha is set to 1 before the colour is compared.
        Assert.Equal(Color.black, color.withAlpha(1));
        Assert.Equal(0.5f, color.a, 0.1f);
    }

    [Fact]
    public void theScreensCornersAreTheCanvassCorners()
    {
        // The canvas is 1080 by 1920 with its origin in the centre, so its corners lie at plus and
        // minus 540 and 960.
        assertNear(new Vector3(540, 960, 0), UGUIHelper.ScreenToCanvasPosition(canvas.rect, Screen.size.withZ()));
        assertNear(new Vector3(-540, -960, 0), UGUIHelper.viewportToCanvasPosition(canvas.rect, Vector3.Zero));
    }

    [Fact]
    public void onlyAClickRaisesTheEventsOfAToggle()
    {
        var button = make<Button>("""
            rect: {size: 200}
            Button:
            UIInteractableButton:
            children:
              Switch:
                UIToggle: {m_on: {m_image: On}, m_off: {m_image: Off}, m_onClick1: UIInteractableButton.setInteractable}
                children: {On: {rect: {size: 100}, Image: }, Off: {rect: {size: 100}, Image: } }
            """);
        var toggle = part<UIToggle>(button, "Switch");
        // setToggle and toggle change what is shown but raise no event, so the button stays
        // usable. The click on the child image does raise it and passes on the new state, off,
        // which disables the button.
        toggle.setToggle(false);
        Assert.True(button.interactable);
        toggle.toggle();
        Assert.Equal(["On"], shownChildren(toggle));

        host.pointer.click(toggle.node.find("On")!);
        Assert.Equal(["Off"], shownChildren(toggle));
        Assert.False(button.interactable);
    }

    [Fact]
    public void aButtonGreyedBeforeItWasEverShownGetsItsOwnColourBack()
    {
        var button = make<UIInteractableButton>(
            "{active: false, Image: {color: black}, Button: , UIInteractableButton: {m_images: .}}");
        var image = button.getComponent<Image>()!;
        // The node has never been active at this point. The button must take note of its own black
        // before it turns grey, or it would have nothing to go back to.
        button.setInteractable(false);
        button.node.setActive(true);
        Assert.Equal((false, Color.gray), (button.isInteractable(), image.color));

        button.setInteractable(true);
        Assert.Equal(Color.black, image.color);
    }

    [Fact]
    public void aGaugeRunsToItsNewestTarget()
    {
        var gauge = make<UIGauge>("{Image: {fillAmount: 0}, UIGauge: }");
        // At a speed of 2 per second, a quarter of a second fills half.
        gauge.setFillAmount(1, true, 2);
        host.run(0.25f);
        Assert.Equal(0.5f, gauge.getFillAmount(), 0.05f);

        // Given while the gauge is still rising towards 1. It has to turn back and end on the new
        // target exactly.
        gauge.setFillAmount(0.25f, true, 2);
        host.run(1);
        Assert.Equal(0.25f, gauge.getFillAmount());
    }

    [Fact]
    public void aSceneBlockCoversEverythingElse()
    {
        var scene = make<UIScene>("{UIScene: {m_block: Block}, children: {Block: {active: false, Image: }, Panel: } }");
        scene.setActiveBlock(true, 0.5f);
        // The block comes first in the template but last here: later children are drawn over
        // earlier ones, so it has to move to the end to cover the panel.
        Assert.Equal(["Panel", "Block"], shownChildren(scene));
        Assert.Equal(Color.black.withAlpha(0.5f), part<Image>(scene, "Block").color);
    }

    [Fact]
    public void aPanelHidesAtTheEndOfAFadeOutThatWasNotInterrupted()
    {
        var panel = make<UIPanel>("UIPanel:");
        panel.setFadeInOutActive(false, 1, 2, null);
        // Interrupts the fade out started just before. Its pending hiding must be dropped, or the
        // panel would vanish after it had faded back in.
        panel.setFadeInOutActive(true, 0.5f, 2, null);
        host.run(1);
        Assert.True(panel.node.activeSelf);

        panel.setFadeInOutActive(false, 1, 2, null);
        host.run(1);
        Assert.False(panel.node.activeSelf);
    }

    [Fact]
    public void aMorphEndsOnItsDestination()
    {
        var from = Node.parseTemplate("rect: {size: 10}").clone(canvas);
        var to = Node.parseTemplate("{scale: 2, rect: {anchor: stretch, margin: 40} }").clone(canvas);
        var morph = UITransformObject.create(canvas);
        List<bool> reports = [];
        morph.start(from, to, 0.2f, true, reports.Add);
        host.run(1);

        // The node that was moved takes over the size and scale of its destination, and the helper
        // that moved it is gone.
        Assert.Equal((to.rect.size, to.localScale, false), (from.rect.size, from.localScale, morph.isAlive()));
        // The first true is also the last report, so completion is told once and nothing follows
        // it.
        Assert.Equal(reports.Count - 1, reports.IndexOf(true));
    }

    [Fact]
    public void aFreshMoveTogglesBackwardsFirst()
    {
        var move = make<UIMoveTransform>("""
            UIMoveTransform: {m_target: Target, m_from: From, m_to: To, m_moveCurve: {0: 0, 1: 1 out} }
            children: {Target: , From: {position: [-100, 0, 0]}, To: {position: [300, 0, 0]} }
            """);
        int ends = 0;
        // A move that has not been played yet counts as being at its far end, so toggling takes it
        // back to From.
        move.toggle(() => ends++);
        host.run(1.1f);
        Assert.True(move.isFromPosition());

        move.play(true, () => ends++);
        host.run(2.5f);
        // The toggle ends once. The repeating play passes the end of its one-second curve twice
        // within 2.5 seconds, which makes 3.
        Assert.Equal(3, ends);
    }
}
