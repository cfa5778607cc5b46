using SkiaSharp;

namespace Zemora.Desktop;

/// <summary>A vector sprite, parsed: its picture, which is null when the file draws nothing.</summary>
internal sealed class VectorDrawing(SKPicture? picture) : IDisposable
{
    public SKPicture? picture { get; } = picture;

    public void Dispose() => picture?.Dispose();
}
