/*
 * Saves each picture in a subfolder named after its album, under the first number that is free,
 * and leaves the writing to PictureFile. File errors are logged and come back as false with a
 * reason.
 */
namespace Zemora.Backends;

/// <summary>A gallery whose albums are folders of numbered PNG files. It needs nobody's permission.</summary>
public sealed class FolderGallery(string folder) : IGallery
{
    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist yet; save creates it.
    /// </summary>
    public static FolderGallery ofThisUser() =>
        new(Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify));

    public eGalleryPermission checkPermission() => eGalleryPermission.Granted;

    public eGalleryPermission requestPermission() => eGalleryPermission.Granted;

    public bool save(Texture picture, string album, string fileName, out SystemReason failure)
    {
        failure = default;
        try
        {
            string albumFolder = Directory.CreateDirectory(Path.Combine(folder, album)).FullName;
            var (stem, extension) = (Path.GetFileNameWithoutExtension(fileName), Path.GetExtension(fileName));
            // Tree.png becomes Tree_001.png, or Tree_002.png when the first is taken. A gap left
            // by a deleted picture is filled again, and after 999 the number grows to four digits.
            string path = Enumerable.Range(1, int.MaxValue)
                .Select(number => Path.Combine(albumFolder, $"{stem}_{number:000}{extension}"))
                .First(candidate => !Path.Exists(candidate));
            // Throws an IOException if the name was taken since the check above, so the save fails
            // and the other file stays.
            PictureFile.writeNew(path, picture.encodePng());
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.warning($"The photo was not saved: {error.Message}");
            failure = SystemReason.of(error);
            return false;
        }
    }
}
