using SkiaSharp;

namespace Zemora.Desktop;

/// <summary>A vector sprite, parsed: its picture, which is null when the file cannot be drawn, and what keeps it.</summary>
internal sealed class VectorDrawing(SKPicture? picture, IDisposable owner) : IDisposable
{
    public SKPicture? picture { get; } = picture;

    public void Dispose() => owner.Dispose();
}
