/*
 * Loads templates and sprites through a ResourceManager and checks who gets an answer and when.
 * The constructor adds the content first and then clones a Library whose atlas lists the Dot
 * sprite, so Library.instance can serve both kinds of lookup.
 */
namespace Tavlib.Tests;

public class ResourceManagerTests : FrameworkTest
{
    private sealed class Library : ResourceManager<Library>;

    public ResourceManagerTests()
    {
        addContent("Templates/Keeper.yaml", "DontDestroyObject: {}");
        addContent("Sprites/Dot.svg", """<svg width="8" height="8"/>""");
        Node.parseTemplate("Library: {m_spriteAtlas: [[Sprites/Dot]]}").clone();
    }

    [Fact]
    public void overlappingLoadsEachGetTheAssetAndALaterOneGetsItAtOnce()
    {
        List<DontDestroyObject?> clones = [];
        Library.instance.instantateAsync<DontDestroyObject>("Templates/Keeper", clones.Add);
        Library.instance.instantateAsync<DontDestroyObject>("Templates/Keeper", clones.Add);
        // Neither callback may run inside its own request while the asset is still to be loaded.
        Assert.Empty(clones);

        host.runUntil(() => clones.Count == 2);
        Library.instance.instantateAsync<DontDestroyObject>("Templates/Keeper", clones.Add);
        // The third request was answered without another step, and each caller has a live copy of
        // its own.
        Assert.Equal(3, clones.Where(clone => clone.isAlive()).Distinct().Count());
        // The asset exists but is no sprite: the result is null, and nothing is logged.
        Assert.Null(Library.instance.load<Sprite>("Templates/Keeper"));
        Assert.Empty(host.logEntries);
    }

    [Fact]
    public void aSpriteIsFoundInAnAtlasOrByPathAndAMissIsLoggedEachTime()
    {
        Assert.Equal("Dot", Library.instance.getSprite("Dot")?.name);
        Assert.Equal("Dot", Library.instance.getSprite("Sprites/Dot")?.name);
        Assert.Null(Library.instance.getSprite("Gone"));
        Assert.Null(Library.instance.getSprite("Gone"));

        Assert.Equal(Enumerable.Repeat("Failed loadObject(), Gone is not found", 2), logged(eLogChannel.Error));
    }
}
