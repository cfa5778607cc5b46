using Zemora.Backends;

namespace Game.Tests;

[Collection(nameof(WholeProcess))]
public sealed class PhotoFileTests : IDisposable
{
    private readonly GameDriver m_game = GameDriver.startInLobby();

    public void Dispose() => m_game.Dispose();

    // A photo that the disk has no room for leaves nothing of itself: not a cut PNG in the album, nor under the name that is
    // shared, where the photo before it must not stand in for it either.
    [Fact]
    public void aPhotoThatFailsOnAFullDiskLeavesNoPartOfItself()
    {
        var view = new Texture(96, 96);
        // Colours that hardly repeat, so that the PNG is larger than the room on the disk.
        for (uint i = 0; i < 96 * 96; i++)
        {
            uint mixed = i * 2654435761;
            mixed = (mixed ^ mixed >> 15) * 2246822519;
            mixed ^= mixed >> 13;
            view.setPixel((int)(i % 96), (int)(i / 96), new Color((mixed & 255) / 255f, (mixed >> 8 & 255) / 255f, (mixed >> 16 & 255) / 255f));
        }
        m_game.host.onReadFrame = () => view;
        string shared = GraphicHelper.getScreenShotFullPath(GameSettings.instance.app.screenShotFileName);
        File.WriteAllBytes(shared, new Texture(2, 2).encodePng());
        string pictures = Path.Combine(m_game.host.dataFolder, "Pictures");
        m_game.expectedErrors.Add("Fail CaptureScreenShot");

        bool isSaved;
        SystemReason failure;
        using (new FullDisk())
        {
            Assert.NotNull(GraphicHelper.captureScreenShot(shared));
            isSaved = new FolderGallery(pictures).save(view, "SolitaireZemora", "SolitaireZemora.png", out failure);
        }

        Assert.True(view.encodePng().Length > FullDisk.ROOM);
        Assert.False(isSaved);
        // A file larger than the system lets it be has no words of the game's own, and keeps the system's.
        Assert.Equal(eSystemReason.Other, failure.kind);
        Assert.NotEmpty(failure.words);
        Assert.False(File.Exists(shared));
        Assert.Empty(Directory.GetFiles(m_game.host.dataFolder, "*Temp_SolitaireZemora*"));
        Assert.Empty(Directory.GetFiles(pictures, "*", SearchOption.AllDirectories));
    }
}
