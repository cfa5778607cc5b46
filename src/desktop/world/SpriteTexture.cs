/*
 * Copies a Skia image, or a single white pixel, into a mipmapped OpenGL texture. The constructor
 * uploads once and needs the image only for that time; afterwards bind() puts the texture on unit
 * 0 for drawing.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Zemora.Desktop;

/// <summary>The pixels of a sprite that stands in the world, in the driver's memory.</summary>
internal sealed unsafe class SpriteTexture : IDisposable
{
    private readonly GL m_gl;
    private readonly uint m_handle;

    /// <param name="image">Null for plain white.</param>
    public SpriteTexture(GL gl, SKImage? image)
    {
        using var bitmap = new SKBitmap(image?.Width ?? 1, image?.Height ?? 1, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.White);
        // Without an image the white pixel stays, which leaves a colour multiplied by it
        // unchanged.
        image?.ReadPixels(bitmap.Info, bitmap.GetPixels());

        (m_gl, m_handle) = (gl, gl.GenTexture());
        bind();
        // With an unpack buffer bound, the pointer below would be taken as an offset into it, and
        // a leftover row length would skew the rows.
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)bitmap.Width, (uint)bitmap.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetPixels());
        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
    }

    public void bind()
    {
        m_gl.ActiveTexture(TextureUnit.Texture0);
        // A sampler object on the unit would override the texture's own filter and wrapping.
        m_gl.BindSampler(0, 0);
        m_gl.BindTexture(TextureTarget.Texture2D, m_handle);
    }

    public void Dispose() => m_gl.DeleteTexture(m_handle);
}
