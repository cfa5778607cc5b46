/*
 * Records what a camera or a picture shows into a draw list, prepares the list, binds a target and
 * draws. For the frame, each camera goes straight into the caller's framebuffer or into a
 * multisampled one that is resolved at the end. Images for the UI are drawn larger offscreen, read
 * back and averaged down. Both paths finish by resetting Skia's context, if one is set, because
 * they change OpenGL state that it caches.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Zemora.Desktop;

/// <summary>
/// Draws the 3D world with OpenGL: the scene's cameras into the frame, and previews and pictures into images for the UI.
/// </summary>
public sealed unsafe class WorldRenderer : IDisposable
{
    private const int FRAMES_BETWEEN_SWEEPS = 300;
    private const int MAX_OFFSCREEN_SIDE = 4096;
    private const uint SAMPLES = 4;

    /// <summary>
    /// Parts of the driver's renderer name, compared without regard to case.
    /// </summary>
    private static readonly string[] m_softwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    private readonly GL m_gl;
    private readonly SpriteRasters m_rasters;
    private readonly DrawListRenderer m_renderer;
    private readonly DrawList m_cameraList = new();
    /// <summary>
    /// Pictures have a list of their own, so that rendering one through the callback given to the
    /// rasters leaves a camera's recorded list intact.
    /// </summary>
    private readonly DrawList m_pictureList = new();
    private readonly RenderTarget m_multisampled;
    private readonly RenderTarget m_offscreen;
    private readonly Backdrop m_backdrop;
    private uint[] m_pixels = [];
    private int m_frames;

    public WorldRenderer(GL gl)
    {
        m_gl = gl;
        m_rasters = new SpriteRasters(render);
        m_renderer = new DrawListRenderer(gl, m_rasters);
        m_multisampled = new RenderTarget(gl, SAMPLES);
        m_offscreen = new RenderTarget(gl, 0);
        m_backdrop = new Backdrop(gl);
        string driver = gl.GetStringS(StringName.Renderer);
        isMultisampled = !m_softwareRenderers.Any(name => driver.Contains(name, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Smooths edges. It starts off on a software renderer, where it would cost most of the frame.</summary>
    public bool isMultisampled { get; set; }

    /// <summary>Whether the last frame was drawn over a copy of the land's still part.</summary>
    public bool wasOnBackdrop { get; private set; }

    /// <summary>Skia's context on the same OpenGL context, which is told whenever OpenGL's state has changed under it.</summary>
    public GRContext? sharedContext { get; set; }

    /// <summary>
    /// Fills an RGBA framebuffer that has a depth buffer with what the cameras see, or with black, and leaves it bound.
    /// </summary>
    public void draw(uint framebuffer, int width, int height)
    {
        bool isCovered = false;
        wasOnBackdrop = false;
        foreach (var camera in World.cameras)
        {
            // A camera that sees no layers still counts if it clears to a colour, since that
            // paints the frame.
            if (camera.isPreview || (camera.layerMask == 0 && camera.clear != eCameraClear.Color))
                continue;

            camera.record(m_cameraList);
            // Only the first camera falls back to black; a later one without a background must
            // keep what is already drawn.
            m_cameraList.background ??= isCovered ? null : Color.black;
            // Preparing comes before the target is bound, so it does not matter which framebuffer
            // it leaves bound.
            m_renderer.prepare(m_cameraList);
            if (isMultisampled)
                m_multisampled.bind(width, height);
            else
                bindFrame(framebuffer, width, height);
            // The first camera paints the whole picture, so only it can start from a backdrop.
            wasOnBackdrop = !isCovered && !isMultisampled
                && m_backdrop.tryDraw(m_cameraList, m_renderer, framebuffer, width, height);
            if (!wasOnBackdrop)
                m_renderer.draw(m_cameraList);
            isCovered = true;
        }

        // The loop may have left the multisampled target bound, or drawn nothing at all.
        bindFrame(framebuffer, width, height);
        if (!isCovered)
        {
            // Clearing obeys the colour mask, so a channel masked off by earlier drawing would
            // keep its old content.
            m_gl.ColorMask(true, true, true, true);
            m_gl.ClearColor(0, 0, 0, 1);
            m_gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        else if (isMultisampled)
        {
            // This blit resolves the samples, for which both rectangles must have the same size.
            // The read binding is then put back, so the caller's framebuffer is bound for reading
            // and drawing.
            m_gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, m_multisampled.framebuffer);
            m_gl.BlitFramebuffer(
                0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
            m_gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        }

        if (++m_frames % FRAMES_BETWEEN_SWEEPS == 0)
        {
            m_renderer.sweep();
            m_rasters.trim();
        }
        sharedContext?.ResetContext();
    }

    /// <summary>What a camera sees now.</summary>
    public SKImage render(Camera camera, int width, int height)
    {
        // The camera keeps this aspect after the call.
        camera.aspect = (float)width / height;
        camera.record(m_cameraList);
        return render(m_cameraList, width, height, oversampling: 2);
    }

    public SKImage render(ModelPicture picture, int width, int height)
    {
        picture.record(m_pictureList);
        return render(m_pictureList, width, height, oversampling: 3);
    }

    public void Dispose()
    {
        m_renderer.Dispose();
        m_rasters.Dispose();
        m_multisampled.Dispose();
        m_offscreen.Dispose();
        m_backdrop.Dispose();
    }

    /// <summary>Averages squares of pixels, and turns OpenGL's bottom-up rows over.</summary>
    private static void shrink(ReadOnlySpan<uint> source, Span<uint> target, int width, int height, int factor)
    {
        // Two channels are summed in one uint, with 16 bits for each. At a factor of 3 a sum
        // reaches at most 9 * 255 = 2295, so nothing carries into the neighbour.
        const uint EVERY_OTHER_BYTE = 0x00FF00FF;
        uint count = (uint)(factor * factor);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                uint redBlue = 0, greenAlpha = 0;
                for (int row = 0; row < factor; row++)
                {
                    // A source row is width * factor pixels long. With width 2 and factor 3, x = 1
                    // in row 1 starts at (1 * 2 + 1) * 3 = 9, the fourth pixel of the second row.
                    foreach (uint pixel in source.Slice(((y * factor + row) * width + x) * factor, factor))
                        (redBlue, greenAlpha) =
                            (redBlue + (pixel & EVERY_OTHER_BYTE), greenAlpha + (pixel >> 8 & EVERY_OTHER_BYTE));
                }
                target[(height - 1 - y) * width + x] = average(redBlue) | average(greenAlpha) << 8;
            }
        }

        uint average(uint pair) => (pair & 0xFFFF) / count | (pair >> 16) / count << 16;
    }

    private void bindFrame(uint framebuffer, int width, int height)
    {
        m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        m_gl.Viewport(0, 0, (uint)width, (uint)height);
        m_gl.Disable(EnableCap.ScissorTest);
    }

    private SKImage render(DrawList list, int width, int height, int oversampling)
    {
        // The factor drops until the longer side fits the limit: 1500 x 800 with an oversampling
        // of 3 gets 4096 / 1500 = 2. A side above the limit still gets 1 and is drawn at its full
        // size. At least one side must be above 0, or this divides by zero.
        int factor = Math.Clamp(MAX_OFFSCREEN_SIDE / Math.Max(width, height), 1, oversampling);
        m_renderer.prepare(list);
        m_offscreen.bind(width * factor, height * factor);
        m_renderer.draw(list);

        // The buffer only grows, so it may be longer than this image; shrink() reads just the
        // front part.
        if (m_pixels.Length < width * height * factor * factor)
            m_pixels = new uint[width * height * factor * factor];
        // As with uploads, a bound pack buffer or a leftover row length would send the pixels
        // elsewhere.
        m_gl.BindBuffer(BufferTargetARB.PixelPackBuffer, 0);
        m_gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        m_gl.ReadPixels(
            0, 0, (uint)(width * factor), (uint)(height * factor), PixelFormat.Rgba, PixelType.UnsignedByte, m_pixels.AsSpan());
        sharedContext?.ResetContext();

        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        shrink(m_pixels, new Span<uint>((void*)bitmap.GetPixels(), width * height), width, height, factor);
        // An immutable bitmap lets the image share its pixels instead of copying them; they
        // outlive the bitmap's disposal.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
