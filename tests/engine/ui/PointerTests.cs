/*
 * Checks which node gets a pointer gesture and which calls it leads to: down, up, click and the
 * two ends of a drag. Templates bind those events to a GestureRecorder on the same node, the
 * scripted pointer or raw queued events play the gesture, and callsOf reads back the calls in
 * order. Other tests ask Ui.hitTest directly what lies under a point.
 */
namespace Zemora.Engine.Tests;

public sealed class PointerTests : UiTest
{
    private const string BUTTON = """
        include: Templates/Kit/Button
        GestureRecorder: {}
        Button: {onClick: GestureRecorder.note(click)}
        """;

    /// <summary>
    /// The card has no image of its own: the pointer hits the clear Face stretched over it, and the
    /// events reach the handlers on the parent.
    /// </summary>
    private const string CARD = """
        rect: {size: [140, 200]}
        GestureRecorder: {}
        PointerEvents:
          down: GestureRecorder.note(down)
          up: GestureRecorder.note(up)
          click: GestureRecorder.note(click)
          beginDrag: GestureRecorder.note(begin)
          endDrag: GestureRecorder.note(end)
        children:
          Face: {rect: stretch, Image: {color: clear}}
        """;

    [Fact]
    public void aHandlerKeepsItsGestureWhenItIsReparentedOutOfReach()
    {
        var card = show(CARD);
        var layer = show("CanvasGroup: {blocksPointer: false}");
        // The card moves during its own press to a layer that the pointer cannot hit. The rest of
        // the gesture must still reach it, so the pressed node is kept, not looked up again.
        card.getComponent<PointerEvents>()!.down.add(_ => card.setParent(layer));

        pointer.drag(centerOf(card), new Vector2(100, 100));

        Assert.Equal("down begin up end", callsOf(card));
    }

    /// <summary>
    /// The threshold lies between 9 and 11: a move of 9 is still a click, while one of 11 begins a
    /// drag and gives no click. A lost pointer still sends up, and end if a drag had begun, so a
    /// handler can finish what it started.
    /// </summary>
    [Theory]
    [InlineData(9, false, "down up click")]
    [InlineData(11, false, "down begin up end")]
    [InlineData(9, true, "down up")]
    [InlineData(11, true, "down begin up end")]
    public void theThresholdTellsAClickFromADragAndALostPointerNeverClicks(float distance, bool isLost, string expected)
    {
        var card = show(CARD);

        pointer.press(card);
        pointer.moveTo(pointer.position + new Vector2(distance, 0));
        (isLost ? (Action)pointer.cancel : pointer.release)();

        Assert.Equal(expected, callsOf(card));
    }

    [Fact]
    public void everyPressAndReleaseWithinOneFrameIsDelivered()
    {
        var button = show(BUTTON);
        // All six events wait in the queue for a single frame, so reading only the pointer's
        // latest state would lose clicks.
        for (int i = 0; i < 3; i++)
        {
            Input.enqueue(new InputEvent(eInput.PointerDown, centerOf(button)));
            Input.enqueue(new InputEvent(eInput.PointerUp, centerOf(button)));
        }
        host.step();

        Assert.Equal("click click click", callsOf(button));
    }

    [Fact]
    public void aSecondFingerDoesNotDisturbTheFirst()
    {
        var card = show(CARD);

        pointer.press(card);
        Input.enqueue(new InputEvent(eInput.PointerDown, Vector2.One, pointerId: 1));
        Input.enqueue(new InputEvent(eInput.PointerUp, Vector2.One, pointerId: 1));
        pointer.release();

        Assert.Equal("down up click", callsOf(card));
    }

    [Fact]
    public void boundListenersRunBeforeAddedOnesAndAllRunThoughTheFirstHidesTheButton()
    {
        // The first bound listener deactivates the node while the click is still being delivered;
        // the other bound one and the one added in code must run all the same.
        var button = show(BUTTON.Replace("GestureRecorder.note(click)", "[GestureRecorder.hide, GestureRecorder.note(bound)]"));
        button.getComponent<Button>()!.onClick.add(() => button.getComponent<GestureRecorder>()!.note("added"));

        pointer.click(button);

        Assert.False(button.activeSelf);
        Assert.Equal("bound added", callsOf(button));
    }

    [Fact]
    public void aButtonIsNotClickedWhenReleasedElsewhereOrSwitchedOff()
    {
        var button = show(BUTTON);

        pointer.drag(centerOf(button), Vector2.One);
        button.getComponent<Button>()!.interactable = false;
        pointer.click(button);
        // The button is switched on again so that only the group on the canvas can stop the last
        // click.
        button.getComponent<Button>()!.interactable = true;
        canvas.addComponent<CanvasGroup>().interactable = false;
        pointer.click(button);

        Assert.Equal("", callsOf(button));
    }

    [Fact]
    public void aDragTakenByAScrollAreaCancelsTheClick()
    {
        var area = show("include: Templates/Kit/ScrollList").getComponent<ScrollArea>()!;
        var rows = Enumerable.Range(0, 30).Select(_ => Node.parseTemplate(BUTTON).clone(area.content)).ToList();
        // The new rows need a frame of layout before their centres can be aimed at.
        host.step();

        // The row moves with the pointer, so the release is over it too.
        pointer.drag(centerOf(rows[5]), centerOf(rows[5]) + new Vector2(0, 200));

        Assert.Equal("", callsOf(rows[5]));
        Assert.False(rows[5].getComponent<Button>()!.isPressed);
        Assert.True(area.normalizedPosition < 1);

        // A plain click on a row still works, so the area takes over only drags.
        pointer.click(rows[29]);
        Assert.Equal("click", callsOf(rows[29]));
    }

    [Fact]
    public void aClearImageBlocksUnlessItIsMaskedOrSortedBelow()
    {
        var button = show(BUTTON);
        var cover = show("""
            rect: {size: 10, position: [300, 300]}
            children:
              Sheet: {rect: {size: 3000}, Image: {color: clear}}
            """);
        // The scripted pointer refuses to click a node that something else covers and names the
        // cover, so a test cannot click through it unnoticed.
        Assert.Contains("Sheet", Assert.Throws<InvalidOperationException>(() => pointer.click(button)).Message);

        // The mask cuts the sheet down to the 10-unit box of its parent, away from the button.
        var mask = cover.addComponent<Mask>();
        Assert.Same(button, Ui.hitTest(centerOf(button)));

        // With the mask off, only the sorting order lets the button win; the sheet is still hit
        // where the button is not.
        mask.enabled = false;
        cover.addComponent<Canvas>().sortingOrder = -1;
        Assert.Same(button, Ui.hitTest(centerOf(button)));
        Assert.Equal("Sheet", Ui.hitTest(Vector2.One)?.name);
    }

    private static string callsOf(Node node) => node.getComponent<GestureRecorder>()!.take();
}
