namespace Zemora.Backends;

public enum eGalleryPermission
{
    Denied,
    Granted,
    ShouldAsk,
}

/// <summary>Where the player keeps pictures.</summary>
public interface IGallery
{
    eGalleryPermission checkPermission();

    eGalleryPermission requestPermission();

    /// <summary>Adds a picture to an album, never in place of another. False when it could not, and why; it never throws.</summary>
    bool save(Texture picture, string album, string fileName, out SystemReason failure);
}
