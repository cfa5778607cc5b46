/*
 * Parses short model texts and checks the triangles, colours, joints and error messages that come
 * out of them. The geometry tests pass the parsed geometry to `facesOf`, which flattens the joints
 * and meshes into a list of triangles in world units, so shapes are judged by what would be drawn
 * and not by how they were built. Other tests put a model on a node and look up its joints by
 * path, repaint it with a material, or feed it a faulty line and read the exception. `facesOf` is
 * internal because the terrain tests use it too.
 */
namespace Zemora.Engine.Tests;

public sealed class ModelFileTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// With few sides the expected volume is that of the inscribed polygon, not of the round shape.
    /// The cone of size 2,3 with 4 sides has a square base whose diagonal is 2, so its area is 2
    /// and its volume 2 * 3 / 3 = 2. The mirrored and repeated unit box counts 1 * 2 * 2 = 4.
    /// Stripes, underside and spots split faces but must leave the box at 2 * 2 * 2 = 8.
    /// </summary>
    [Theory]
    [InlineData("box FFFFFF size=1,2,3", 6, 0)]
    [InlineData("box FFFFFF size=2 round=.2", 7.6, 0.1)]
    [InlineData("ball FFFFFF size=2 sides=48", 4.19, 0.03)]
    [InlineData("blob FFFFFF size=2 detail=0", 2.536, 0)]
    [InlineData("dome FFFFFF size=2,1 sides=48", 2.09, 0.03)]
    [InlineData("cone FFFFFF size=2,3 sides=4", 2, 0)]
    [InlineData("cylinder FFFFFF size=2 sides=4 from=0,0,0 to=3,-4,0", 10, 0)]
    [InlineData("capsule FFFFFF size=2,4 sides=48", 10.47, 0.1)]
    [InlineData("ring FFFFFF size=5,1 sides=48", 8.14, 0.1)]
    [InlineData("roof FFFFFF size=2,1,3", 3, 0)]
    [InlineData("lathe FFFFFF profile=1,2;1,0 sides=4", 4, 0)]
    [InlineData("extrude FFFFFF outline=0,0;0,2;1,2;1,1;2,1;2,0 depth=2", 6, 0)]
    [InlineData("tube FFFFFF path=0,0,0,2;0,-1,0,2;0,-3,0,2 sides=4", 6, 0)]
    [InlineData("box FFFFFF size=1 at=2,0,0 turn=10,20,30 mirror repeat=2 step=0,5,0", 4, 0)]
    [InlineData("box FFFFFF size=2 stripes=000000,3 under=FF0000 spots=00FF00,1", 8, 0)]
    public void shapesAreClosedAndLookOutwards(string line, double volume, double tolerance)
    {
        // Summed from a point well outside, the volume comes out right only if no face is missing or turned.
        var outside = new Vector3(7, 9, 8);
        var faces = facesOf(ModelFile.parse($"parts:\n  - {line}").geometry);

        // Each triangle and the point span a signed tetrahedron, and over a closed surface the
        // parts outside the shape cancel, whatever the point. The extra 0.002 allows for float
        // rounding where the tolerance is 0.
        Assert.Equal(volume, faces.Sum(each => Vector3.Dot(each.face.a - outside, areaOf(each.face))) / 3, tolerance + 0.002);
        // The volume checks the winding of the corners; this checks that the stored normal agrees
        // with it, to within about 8 degrees.
        Assert.All(faces, each => Assert.True(Vector3.Dot(each.normal, Vector3.Normalize(areaOf(each.face))) > 0.99f));

        // Half the cross product is as long as the triangle's area and points to the side that the
        // order of its corners faces.
        static Vector3 areaOf(Face face) => Vector3.Cross(face.b - face.a, face.c - face.a) / 2;
    }

    [Fact]
    public void aMarkingEndsExactlyWhereItIsAskedToAndHiddenFacesAreDropped()
    {
        // The box stands on the origin and reaches from 0 to 4, so a quarter of it ends at a
        // height of 1. The ball spans 1.5 to 2.5 and lies wholly inside the box.
        var faces = facesOf(ModelFile.parse("""
            parts:
              - box FFFFFF size=4 on=0,0,0 under=000000,.25
              - ball FF0000 size=1 at=0,2,0
            """).geometry).ToLookup(each => each.face.color, each => each.face);

        Assert.Equal(new Bounds(new(-2, 0, -2), new(2, 1, 2)), Bounds.around(faces[Color.black]));
        Assert.Equal(1, Bounds.around(faces[Color.white]).min.Y);
        // The lookup counts colours, not triangles: black and white are there, and the red of the
        // buried ball is not.
        Assert.Equal(2, faces.Count);
    }

    [Fact]
    public void stripesCostTrianglesInProportionToTheirNumber()
    {
        var faces = facesOf(ModelFile.parse("parts: ['box FFFFFF size=1,10 on=0,0,0 bands=000000,10,.5']").geometry);

        // Ten dark bands leave eleven light strips around them, so each of the 4 sides has 21
        // strips of at least 2 triangles. The upper limit grants twice that, and 4 more for the
        // two ends.
        Assert.InRange(faces.Count, 4 * 21 * 2, 4 * 21 * 4 + 4);
        // A band repeats every 10 / 10 = 1 unit and fills the middle half of it, from 0.25 to
        // 0.75. The ends lie at 0 and 10, where the remainder is 0, and so count as light.
        Assert.All(faces, each => Assert.Equal(each.face.center.Y % 1 is > 0.25f and < 0.75f, each.face.color == Color.black));
    }

    [Fact]
    public void anAnimalAmendsItsPlanAndItsJointsBecomeObjectsOfEveryClone()
    {
        var model = ModelFile.parse("""
            include: Models/Plans/FourLegs
            values: {leg: 1, height: 2}
            parts:
              - Ear at=.5,leg/4,0:
                - box coat size=.1
            """);
        var first = new Node("Animal");
        first.addComponent(new MeshRenderer { model = model });
        var clone = first.clone();

        // The clone must neither lose the joints made for the first node nor get them a second
        // time.
        Assert.Equal(first.subtree().Count, clone.subtree().Count);
        Assert.Equal(2, clone.find("Root/Body")!.position.Y);
        // The ear is listed at the top of the parts yet found below the head, where the included
        // plan hangs it. Its height is leg / 4 = 0.25, worked out with the amended value, and the
        // left one has its x negated.
        Assert.Equal(new Vector3(-0.5f, 0.25f, 0), clone.find("Root/Body/Head/EarL")!.localPosition);
    }

    [Fact]
    public void aMaterialSwapsAColourAndThoseMadeFromIt()
    {
        var model = ModelFile.parse("""
            colors: {coat: FF0000, hoof: coat*.5}
            parts: [box hoof size=1]
            """);

        // The box uses `hoof`, which the material does not name; it turns blue because it is
        // worked out again from the new `coat`, at half strength.
        Assert.Equal(new Color(0, 0, 0.5f), facesOf(model.paintedWith(material("coat")))[0].face.color);
        // Read after the painting, this also shows that `paintedWith` leaves the model's own
        // geometry as it was.
        Assert.Equal(new Color(0.5f, 0, 0), facesOf(model.geometry)[0].face.color);
        Assert.Throws<ContentException>(() => model.paintedWith(material("mane")));

        static Material material(string name) => Material.read(YamlValue.parse($"colors: {{{name}: 0000FF}}", "Blue"));
    }

    [Theory]
    [InlineData("pyramid coat size=1", 5, "no such shape")]
    [InlineData("box fur size=1", 5, "unknown colour 'fur'")]
    [InlineData("box coat", 5, "'size' is missing")]
    [InlineData("box coat size=1 tapper=2", 5, "unknown option 'tapper'")]
    [InlineData("box coat size=1 at=1,2", 5, "'at' takes 3 numbers")]
    [InlineData("box coat size=2*", 5, "not a number")]
    [InlineData("box coat size=tall", 5, "unknown value 'tall'")]
    [InlineData("box coat size=loop", 2, "defined by itself")]
    [InlineData("Head repeat=2:", 5, "already a joint")]
    [InlineData("use Models/Nothing", 5, "no piece or model")]
    [InlineData("use echo", 3, "contains itself")]
    [InlineData("scatter echo count=1", 5, "no ground")]
    public void aMistakeIsReportedWithItsLine(string line, int lineNumber, string problem)
    {
        string text = $"colors: {{coat: FFFFFF}}\nvalues: {{loop: loop+1}}\npieces: {{echo: [use echo]}}\nparts:\n  - {line}";
        string message = Assert.Throws<ContentException>(() => ModelFile.parse(text, "Yak")).Message;

        Assert.StartsWith($"Yak:{lineNumber}:", message);
        Assert.Contains(problem, message);
    }

    /// <summary>The triangles as a host draws them, each with the colour and normal of its last corner.</summary>
    internal static List<(Face face, Vector3 normal)> facesOf(ModelGeometry geometry) =>
    [
        .. from joint in geometry.joints
           from mesh in joint.meshes
           from corners in mesh.indices.Select(index => mesh.vertices[index]).Chunk(3)
           let paint = corners[2].color
           select (new Face(
               corners[0].position, corners[1].position, corners[2].position, new(paint.X, paint.Y, paint.Z, paint.W)),
               corners[2].normal),
    ];
}
