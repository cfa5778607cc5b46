/*
 * Checks where the canvas and its layout groups put nodes, and how little work a quiet frame does.
 * The tests read positions and sizes straight after show, which runs one frame, so a layout that
 * needed a second frame to settle would fail.
 */
namespace Zemora.Engine.Tests;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void aCanvasIsTwentyUnitsHighAndFollowsItsCamera()
    {
        var corner = show("rect: topRight");
        // Half of 20 units is 10 up, and a 9:16 screen makes that 5.625 across; the canvas lies 10
        // in front of the camera.
        Assert.True(Vector3.Distance(new Vector3(5.625f, 10, 10), corner.position) < 1e-3f);

        var camera = Node.parseTemplate("{position: [3, 40, -7], rotation: [20, 50, 0], Camera: {orthographic: true}}").clone();
        var view = canvas.getComponent<Canvas>()!;
        view.camera = camera.getComponent<Camera>();
        host.step();

        Assert.True(Vector3.Distance(new Vector3(5.625f, 10, 10), camera.inverseTransformPoint(corner.position)) < 1e-3f);
        Assert.True(Vector3.Distance(corner.position, view.screenToWorld(Screen.size)) < 1e-3f);
    }

    [Fact]
    public void nestedLayoutsSettleInOneFrame()
    {
        var column = show("""
            rect: {size: [240, 0]}
            VerticalLayout: {padding: 20, spacing: 10, stretch: true, fitHeight: true}
            children:
              Words: {Text: {text: aaaaaa aaaaaa aaaaaa, fitHeight: true}}
              Hidden: {active: false, rect: {size: 500}}
              Grid:
                GridLayout: {cellSize: [95, 30], spacing: 10, fitHeight: true}
                children: {A: {}, B: {}, C: {}}
              Row:
                rect: {size: 40}
                HorizontalLayout: {}
                children:
                  Fixed: {rect: {size: 50}}
                  Rest: {LayoutItem: {flex: 1}}
            """);

        // Padding leaves 200 of the 240 units. Each word takes its own line, 150 in all, and two
        // cells of 95 with a gap of 10 fill a grid row, so three cells need 30 + 10 + 30 = 70.
        // Hidden adds neither height nor spacing.
        Assert.Equal(20 + 150 + 10 + 70 + 10 + 40 + 20, column.rect.size.Y, 1);
        Assert.Equal(new Vector2(0, -40), centerOf(column.find("Grid/C")!) - centerOf(column.find("Grid/A")!));
        // Rest takes what Fixed leaves of the row: 200 - 50.
        Assert.Equal(150, column.find("Row/Rest")!.rect.size.X, 1);
    }

    [Fact]
    public void layoutIsRedoneOnlyWhereSomethingChanged()
    {
        var layouts = show("include: Templates/Kit/Sampler").getComponentsInChildren<LayoutGroup>();
        // Counts are taken after the first frame, so only the arranging that hiding Music causes
        // shows up as a difference.
        var counts = layouts.ToDictionary(layout => layout, layout => layout.arrangeCount);

        ScriptedPointer.find("Music").setActive(false);
        host.step(5);

        Assert.Equal(["Items"], layouts.Where(each => each.arrangeCount != counts[each]).Select(each => each.node.name));
    }

    [Fact]
    public void anIdleFrameAllocatesNothing()
    {
        show("include: Templates/Kit/Sampler");
        // Recording would grow a list and spoil the count. The frames run before measuring keep
        // first-use allocations out of it too.
        var painter = new RecordingPainter { isRecording = false };
        host.onDraw = () => Ui.paint(painter);
        host.run(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.step(30);
        _ = Ui.isPointerOver;

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
