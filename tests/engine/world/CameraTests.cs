/*
 * Checks the camera's projection against its own matrix and inverse, and what it records into a
 * draw list. The host provides the running game, and each test sets up the camera or loads a land
 * with its own.
 */
namespace Zemora.Engine.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost m_host = new(contentOverlays: Fixtures.folder);
    private readonly Camera m_camera = new Node("Camera").addComponent<Camera>();

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// The point is 1 right and 2 up of the view's axis. Orthographic, 20 units fill 1920 pixels,
    /// 96 each: 540 + 96 = 636 and 960 + 192 = 1152. At 90 degrees and distance 5 the view is 10
    /// units high, 192 pixels each: 732 and 1344.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 636, 1152)]
    [InlineData(false, 5, 732, 1344)]
    public void projectionAgreesWithWhatIsDrawnAndCanBeUndone(bool isOrthographic, float distance, float x, float y)
    {
        (m_camera.orthographic, m_camera.fieldOfView) = (isOrthographic, 90);
        (m_camera.node.position, m_camera.node.euler) = (new Vector3(4, 5, 6), new Vector3(20, 130, 10));
        var point = m_camera.node.transformPoint(new Vector3(1, 2, distance));
        // Scaling comes after the point is fixed in the world, so the expected numbers hold only
        // if projection ignores the camera's scale.
        m_camera.node.localScale = new Vector3(3);

        var screen = m_camera.worldToScreenPoint(point);
        var clip = Vector4.Transform(point, m_camera.viewpoint.viewProjection);
        var ray = m_camera.screenPointToRay(screen.AsVector2());

        assertNear(new Vector3(x, y, distance), screen);
        // Dividing by W gives -1 to 1, which is mapped to 0 to the screen size. The third value is
        // the distance along the view, not the clip depth.
        assertNear(new Vector3((clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.size, distance), screen);
        assertNear(point, m_camera.screenToWorldPoint(screen));
        assertNear(point, ray.pointAt(Vector3.Distance(ray.origin, point)));

        static void assertNear(Vector3 expected, Vector3 actual) =>
            Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual}");
    }

    [Fact]
    public void itRecordsOnlyWhatItSeesWithSolidThingsFromNearToFarAndTranslucentOnesFromFarToNear()
    {
        var cube = ModelFile.parse("parts: [box FFFFFF size=1]");
        m_camera.hiddenLayers = [9];
        // The solid cubes come out of order, so 4, 7, 10 proves sorting. The next four are each
        // left out for one reason: behind the camera, on a hidden layer, inactive, or far to the
        // side.
        add(z: 10);
        add(z: 4);
        add(z: 7);
        add(z: -10);
        add(z: 11).node.layer = 9;
        add(z: 12).node.setActive(false);
        add(z: 13).node.position += Vector3.UnitX * 50;
        // Half-transparent cubes go to the blended list, farthest first, so that nearer ones blend
        // over them.
        add(z: 20).color = add(z: 30).color = add(z: 25).color = Color.white.withAlpha(0.5f);

        var list = new DrawList();
        m_camera.record(list);

        Assert.Equal([4f, 7, 10], list.opaque.Select(draw => draw.matrix.M43));
        Assert.Equal([30f, 25, 20], list.blended.Select(draw => draw.distance));

        MeshRenderer add(float z) =>
            (MeshRenderer)new Node("Cube") { position = new(0, 0, z) }.addComponent(new MeshRenderer { model = cube });
    }

    [Fact]
    public void recordingALivingLandAllocatesNothing()
    {
        Content.load<Node>("Templates/World/SampleLand")!.clone();
        var (camera, list) = (Camera.main!, new DrawList());
        m_host.onDraw = () => camera.record(list);
        // These frames let the reused list and other buffers grow before counting starts.
        m_host.step(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        m_host.step(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the land really was recorded, since an empty scene would also allocate
        // nothing.
        Assert.NotEmpty(list.shadowVertices);
    }
}
