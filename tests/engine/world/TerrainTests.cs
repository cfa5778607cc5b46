/*
 * Checks a small landscape in four ways: rays cast down on it, things scattered over it, its
 * repeatability and the shadows laid on it. One text describes the land, and the constructor puts
 * it on a node with a layer of its own before each test. Rays and shadows are not handed the
 * terrain, so they meet it through that node, while the expected heights come from the terrain's
 * triangles or its height map.
 */
namespace Zemora.Engine.Tests;

public sealed class TerrainTests : IDisposable
{
    private const int GROUND_LAYER = 10;
    /// <summary>
    /// The colours tell the triangles apart: ground has green in it, posts have red, and water has
    /// neither. The yard covers x from 5 to 15 and z from -15 to 15, on top of the hill, and the
    /// basin reaches below the water level of -2.
    /// </summary>
    private const string LAND = """
        pieces:
          post: [box FF0000 size=.01]
        areas:
          yard: rect at=10,0 size=10,30 clear
        ground:
          - grid 00FF00 size=40 cell=2 horizon=60 vary=0
          - noise height=1 wave=7
          - hill at=10,0 size=20 height=6
          - basin at=-10,0 size=16 depth=5
          - paint 00FE00 in=yard
          - water 0000FF80 level=-2
        parts:
          - scatter post count=200
        """;

    private readonly HeadlessHost m_host = new();
    private readonly Terrain m_terrain = new() { model = ModelFile.parse(LAND) };

    public TerrainTests() => new Node("Land") { layer = GROUND_LAYER }.addComponent(m_terrain);

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void aRayMeetsTheVeryTrianglesThatAreDrawn()
    {
        // The geometry is relative to the node, so the offset is added to each triangle before a
        // ray is aimed at it. An unmoved node would not show whether the ray allows for this.
        var offset = m_terrain.node.position = new Vector3(3, 2, -5);
        var ground = ModelFileTests.facesOf(m_terrain.geometry).FindAll(each => each.face.color.g > 0);

        // A size of 40 in cells of 2 gives 20 * 20 cells of 2 triangles, which is 800; the horizon
        // adds more.
        Assert.True(ground.Count > 800);
        Assert.All(ground, each =>
        {
            var point = each.face.center + offset;
            Assert.True(Terrain.castDown(point with { Y = 100 }, 200, 1 << GROUND_LAYER, out var hit));
            Assert.Equal(point.Y, hit.point.Y, 0.001f);
            Assert.True(Vector3.Dot(each.normal, hit.normal) > 0.99f);
        });
    }

    /// <summary>
    /// In order: beside the land, on another layer, a ray that ends at a height of 50, and one that
    /// starts at 1, inside the hill.
    /// </summary>
    [Theory]
    [InlineData(500, 100, 200, GROUND_LAYER)]
    [InlineData(10, 100, 200, 9)]
    [InlineData(10, 100, 50, GROUND_LAYER)]
    [InlineData(10, 1, 200, GROUND_LAYER)]
    public void aRayMissesBesideTheLandOnOtherLayersWhenTooShortAndFromBelow(float x, float y, float distance, int layer) =>
        Assert.False(Terrain.castDown(new Vector3(x, y, 0), distance, 1 << layer, out _));

    [Fact]
    public void scatterStandsOnDryGroundOutsideClearingsAndIsTheSameEveryTime()
    {
        var posts = postsOf(m_terrain.model);

        // A box has 12 triangles, so all 200 posts are found a place despite the water and the
        // clearing.
        Assert.Equal(200 * 12, posts.Count);
        Assert.Equal(posts, postsOf(ModelFile.parse(LAND)));
        Assert.All(posts, post =>
        {
            // The centres of a post's faces lie up to 0.01 above its foot, which the tolerance
            // covers.
            Assert.Equal(m_terrain.heights.heightAt(post.X, post.Z), post.Y, 0.02f);
            Assert.True(post.Y > -2);
            // The yard's half sizes are 5 and 15; the 0.1 taken off spares a post that stands
            // right on the border.
            Assert.False(Math.Abs(post.X - 10) < 4.9f && Math.Abs(post.Z) < 14.9f);
        });

        static List<Vector3> postsOf(ModelFile land) =>
            [.. ModelFileTests.facesOf(land.geometry).Where(each => each.face.color.r > 0).Select(each => each.face.center)];
    }

    [Fact]
    public void aBlobShadowLiesOnTheSlopeAndFadesWithItsReach()
    {
        var camera = new Node("Camera") { position = new(5, 10, -30) }.addComponent<Camera>();
        var shadow = new Node("Animal") { position = new(5, 6, 0) }.addComponent<BlobShadow>();
        var list = new DrawList();

        float full = strengthAt(50);
        // This reads the list that the call above has filled. Were it empty, the check would pass,
        // but the range below would then fail because `full` would be 0.
        Assert.All(list.shadowVertices,
            each => Assert.Equal(m_terrain.heights.heightAt(each.position.X, each.position.Z), each.position.Y, 0.001f));
        Assert.InRange(strengthAt(20), 0.01f, full / 2);
        // With no shadow recorded, the default vertex has an alpha of 0, so an empty list counts
        // as no strength.
        Assert.Equal(0, strengthAt(0));

        float strengthAt(float farClip)
        {
            shadow.farClip = farClip;
            // The same list serves each reading, so recording has to replace what it held;
            // otherwise the first vertex would still be the old one.
            camera.record(list);
            return list.shadowVertices.FirstOrDefault().color.a;
        }
    }
}
