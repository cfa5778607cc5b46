/*
 * Adds the gallery, which starts as a Pictures folder inside the game's data folder.
 */
namespace Zemora.Backends;

public static partial class Platform
{
    private static readonly RunLocal<IGallery> m_gallery = new(() => new FolderGallery(Path.Combine(App.dataFolder, "Pictures")));

    public static IGallery gallery { get => m_gallery.value; set => m_gallery.value = value; }
}
