namespace Zemora.Engine;

/// <summary>
/// A sprite that is rendered from a model, at whatever size it is shown. Without a <see cref="from"/> the model is fitted into
/// the picture on a transparent background; with one the picture is a view of a land.
/// </summary>
public sealed class ModelPicture
{
    public const string EXTENSION = ".picture";

    /// <summary>Pictures of a whole model are taken from this many times its size, through a long lens.</summary>
    private const float PORTRAIT_DISTANCE = 3;

    public ModelFile model { get; set; } = null!;
    public Material? material { get; set; }

    /// <summary>The sprite's size in reference pixels.</summary>
    public Vector2 size { get; set; } = new(256);

    /// <summary>The side that is shown, in degrees round from the model's front, and how far from above.</summary>
    public float turn { get; set; } = 32;
    public float tilt { get; set; } = 14;

    /// <summary>The share of the picture that the model fills.</summary>
    public float fill { get; set; } = 0.94f;

    public Vector3? from { get; set; }
    public Vector3 to { get; set; }
    public float fieldOfView { get; set; } = 35;

    public Sky? sky { get; set; }

    /// <summary>Where the fog begins and ends. It has the colour of the sky's horizon.</summary>
    public Vector2 fog { get; set; } = new(60, 500);

    public static ModelPicture read(YamlValue yaml)
    {
        _ = yaml["model"];
        var picture = yaml.read<ModelPicture>();
        return picture.model.paintedWith(picture.material).bounds.isEmpty
            ? throw yaml.error("the model has nothing to show")
            : picture;
    }

    public void record(DrawList list)
    {
        var shape = model.paintedWith(material);
        var view = from is { } eye
            ? new Viewpoint(eye, Rotation.look(to - eye), Viewpoint.slopeOf(fieldOfView), false, size.X / size.Y, 0.5f, 2000)
            : frame(shape);
        var light = Lighting.daylight;
        if (sky != null)
            light = light with { fogColor = sky.horizon, fogStart = fog.X, fogEnd = fog.Y };
        if (from == null)
            light = light with { toSun = Rotation.euler(0, 180 - turn, 0).rotate(light.toSun) };

        list.begin(view, light);
        list.sky = sky;
        foreach (var joint in shape.joints)
        {
            foreach (var mesh in joint.meshes)
                list.addMesh(new MeshDraw(mesh, Matrix4x4.CreateTranslation(joint.pivot), Color.white, isFogged: true));
        }

        if (shape.ground != null)
            Array.ForEach(shape.shadows, spot => list.addShadow(spot, shape.ground, Vector3.Zero));
        list.end();
    }

    private Viewpoint frame(ModelGeometry shape)
    {
        float distance = shape.bounds.size.Length() * PORTRAIT_DISTANCE;
        var rotation = Rotation.euler(tilt, 180 - turn, 0);
        var eye = shape.bounds.center - rotation.rotate(Vector3.UnitZ) * distance;
        var view = new Viewpoint(eye, rotation, 1, false, size.X / size.Y, distance / 2, distance * 2);
        var seen = shape.joints
            .SelectMany(joint => joint.meshes.SelectMany(mesh => mesh.vertices).Select(vertex => vertex.position + joint.pivot))
            .Aggregate(Bounds.empty, (box, point) => box.including(view.toViewport(point)));
        return view with
        {
            rotation = Rotation.look(view.toWorld(seen.center) - view.position, view.up),
            halfHeight = MathF.Max(seen.size.X, seen.size.Y) / fill,
        };
    }
}
