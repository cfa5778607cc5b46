namespace Zemora.Engine;

/// <summary>What a camera puts behind the things it sees.</summary>
public enum eCameraClear
{
    /// <summary>The sky of the scene's <see cref="Atmosphere"/>; without one, the background colour.</summary>
    Sky,
    Color,

    /// <summary>The picture of the cameras before it.</summary>
    Nothing,
}

/// <summary>A half-line; the direction has length 1.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 pointAt(float distance) => origin + direction * distance;
}

/// <summary>
/// Looks along its object's +z, whatever the object's scale. Viewport points run from 0 to 1 and screen points over
/// <see cref="Screen.size"/>, both from the bottom left; their z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MAIN_TAG = "MainCamera";
    private const int LAYER_COUNT = 32;

    /// <summary>The enabled camera whose object has the main tag.</summary>
    public static Camera? main => World.cameras.Find(camera => camera.node.tag == MAIN_TAG);

    /// <summary>Vertical, in degrees.</summary>
    [Authored] public float fieldOfView { get; set; } = 50;

    [Authored] public bool orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    [Authored] public float orthographicSize { get; set; } = 10;

    [Authored] public float nearClip { get; set; } = 0.5f;
    [Authored] public float farClip { get; set; } = 2000;
    [Authored] public eCameraClear clear { get; set; }
    [Authored] public Color backgroundColor { get; set; } = Color.black;

    /// <summary>Cameras of a greater depth draw later.</summary>
    [Authored]
    public int depth
    {
        get;
        set
        {
            field = value;
            if (isActiveAndEnabled && World.cameras.Remove(this))
                enlist();
        }
    }

    /// <summary>One bit for each layer that is drawn. A camera that only carries a canvas has none, and costs nothing.</summary>
    public int layerMask { get; set; } = ~0;

    /// <summary>The layers that are drawn.</summary>
    [Authored]
    public int[] layers
    {
        get => layersOf(layerMask);
        set => layerMask = maskOf(value);
    }

    /// <summary>The layers that are not drawn: the other way to write the same.</summary>
    [Authored]
    public int[] hiddenLayers
    {
        get => layersOf(~layerMask);
        set => layerMask = ~maskOf(value);
    }

    /// <summary>Draws only into a <c>CameraView</c>, in even daylight, and never to the screen.</summary>
    [Authored] public bool isPreview { get; set; }

    /// <summary>Width over height.</summary>
    public float aspect { get; set; } = (float)Screen.WIDTH / Screen.HEIGHT;

    public Viewpoint viewpoint => new(
        node.position, node.rotation, orthographic ? orthographicSize : Viewpoint.slopeOf(fieldOfView), orthographic,
        aspect, nearClip, farClip);

    public Vector3 worldToViewportPoint(Vector3 world) => viewpoint.toViewport(world);
    public Vector3 viewportToWorldPoint(Vector3 viewport) => viewpoint.toWorld(viewport);
    public Vector3 screenToViewportPoint(Vector3 screen) => screen / new Vector3(Screen.size, 1);
    public Vector3 worldToScreenPoint(Vector3 world) => worldToViewportPoint(world) * new Vector3(Screen.size, 1);
    public Vector3 screenToWorldPoint(Vector3 screen) => viewportToWorldPoint(screenToViewportPoint(screen));

    /// <summary>The line of sight through a screen point, from the near plane on.</summary>
    public Ray screenPointToRay(Vector2 screen)
    {
        var origin = screenToWorldPoint(new Vector3(screen, nearClip));
        return new Ray(origin, Vector3.Normalize(screenToWorldPoint(new Vector3(screen, farClip)) - origin));
    }

    /// <summary>Fills a list with everything that the camera sees now.</summary>
    public void record(DrawList list)
    {
        var atmosphere = isPreview ? null : Atmosphere.current;
        list.begin(viewpoint, isPreview ? Lighting.daylight : Lighting.ofScene());
        list.sky = clear == eCameraClear.Sky ? atmosphere?.sky : null;
        list.background = isPreview ? Color.clear : clear == eCameraClear.Nothing ? null : backgroundColor;
        list.hasTerrain = !isPreview;
        foreach (var drawable in World.drawables)
        {
            if (World.isInMask(drawable.node.layer, layerMask))
                drawable.draw(list);
        }
        list.end();
    }

    protected override void onEnabled() => enlist();

    protected override void onDisabled() => World.cameras.Remove(this);

    private static int[] layersOf(int mask) => [.. Enumerable.Range(0, LAYER_COUNT).Where(layer => World.isInMask(layer, mask))];

    private static int maskOf(int[] layers) => layers.Aggregate(0, (mask, layer) => mask | 1 << layer);

    private void enlist() => World.cameras.Insert(World.cameras.FindLastIndex(other => other.depth <= depth) + 1, this);
}
