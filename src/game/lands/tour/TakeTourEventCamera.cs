namespace Game;

/// <summary>Steers the tour's camera: a drag pans it, and a pinch or the wheel swoops it down and forward or back.</summary>
public sealed class TakeTourEventCamera
{
    public sealed class Option
    {
        /// <summary>World units for a drag across the whole screen.</summary>
        public Vector2 panSpeed = new(40, 80);
        public float panSmoothTime = 0.15f;

        /// <summary>World units for each pixel that two fingers move apart.</summary>
        public float zoomSpeed = 30;

        /// <summary>World units for each notch of the wheel.</summary>
        public float wheelSpeed = 3;

        /// <summary>Degrees below the horizontal.</summary>
        public float zoomAngle = 30;
    }

    private readonly Option m_option = new();
    private TakeTourEvent m_takeTourEvent = null!;
    private Camera? m_camera;
    private Bounds m_bounds;
    private Vector3 m_cameraPanPosition;
    private Vector3 m_zoomDir;
    private bool m_isActionZoom;

    public void initialize(Camera camera, BoxBounds sceneCollider, TakeTourEvent takeTourEvent)
    {
        (m_camera, m_takeTourEvent, m_bounds) = (camera, takeTourEvent, sceneCollider.bounds);
        m_cameraPanPosition = camera.node.position;
        m_zoomDir = Rotation.euler(m_option.zoomAngle, 0, 0).rotate(Vector3.UnitZ);
        takeTourEvent.startRoutine(coFollow());
    }

    public void release() => m_camera = null;

    public void update()
    {
        if (m_camera is null)
            return;

        if (Input.touches is [var finger] && finger.delta != Vector2.Zero)
            pan(m_camera.screenToViewportPoint(-finger.delta.withZ()).xy() * m_option.panSpeed);
        else if (Input.touches is [var a, var b])
            zoom(m_option.zoomSpeed * (Vector2.Distance(a.position, b.position) - lastDistance(a, b)));

        if (Input.wheel != 0)
            zoom(m_option.wheelSpeed * Input.wheel);

        static float lastDistance(Touch a, Touch b) => Vector2.Distance(a.position - a.delta, b.position - b.delta);
    }

    private void pan(Vector2 offset)
    {
        var moved = Vector3.Clamp(m_cameraPanPosition + new Vector3(offset.X, 0, offset.Y), m_bounds.min, m_bounds.max);
        m_cameraPanPosition = moved with { Y = m_cameraPanPosition.Y };
    }

    /// <summary>A step that would end above or below the box, or in the ground, is dropped whole.</summary>
    private void zoom(float distance)
    {
        if (!m_isActionZoom)
        {
            m_isActionZoom = true;
            m_takeTourEvent.destroyZoomGesture();
        }

        var moved = m_cameraPanPosition + m_zoomDir * distance;
        bool isUnderground = GameHelper.getTerrainHeight(moved, out float height) && moved.Y < height;
        if (moved.Y >= m_bounds.min.Y && moved.Y <= m_bounds.max.Y && !isUnderground)
            m_cameraPanPosition = Vector3.Clamp(moved, m_bounds.min, m_bounds.max);
    }

    private IEnumerator coFollow()
    {
        var velocity = Vector3.Zero;
        while (m_camera?.node is { } camera)
        {
            camera.position =
                MathEx.smoothDamp(camera.position, m_cameraPanPosition, ref velocity, m_option.panSmoothTime, Clock.deltaTime);
            yield return null;
        }
    }
}
