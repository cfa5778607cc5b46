using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Zemora.Engine.Texture;

namespace Zemora.Desktop;

/// <summary>
/// Composes a frame on the window's one OpenGL context: the 3D world first, then the UI over it with Skia. The frame can then be
/// read back, shown in the window, or both.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private const int STENCIL_BITS = 8;
    private const long SKIA_CACHE_BYTES = 256 << 20;

    private readonly GlWindow m_window;
    private readonly GL m_gl;
    private readonly GRGlInterface m_functions;
    private readonly GRContext m_skia;
    private readonly TextShaper m_shaper = new();
    private readonly CanvasPainter m_painter;
    private readonly RenderTarget m_frame;
    private SKSurface? m_surface;
    private SKSizeI m_size;
    private uint m_surfaceFramebuffer;
    // Whether the frame drawn last went straight into the window.
    private bool m_isDirect;

    /// <exception cref="StartupException">Skia cannot work with the graphics driver.</exception>
    public FrameRenderer(GlWindow window)
    {
        m_window = window;
        m_gl = window.gl;
        m_functions = GRGlInterface.Create(GlWindow.findFunction) ?? throw unusableDriver();
        m_skia = GRContext.CreateGl(m_functions) ?? throw unusableDriver();
        m_skia.SetResourceCacheLimit(SKIA_CACHE_BYTES);
        m_frame = new RenderTarget(m_gl, samples: 0);
        world = new WorldRenderer(m_gl) { sharedContext = m_skia };
        m_painter = new CanvasPainter(m_shaper, world);
    }

    public WorldRenderer world { get; }
    public ITextMeasurer textMeasurer => m_shaper;

    /// <summary>Reads the content's vector sprites on another thread, so that windows and lands open sooner.</summary>
    public void parseSpritesAhead() =>
        m_painter.parseAhead([.. Content.files.Where(file => file.extension == ".svg").Select(file => file.fullPath)]);

    /// <summary>
    /// Draws the running game as it stands. When the picture fills the window it is drawn there directly, which spares a
    /// software renderer a copy of every pixel; with black bars around it, it is drawn off screen and copied in when shown.
    /// </summary>
    public void draw(Letterbox picture)
    {
        var (width, height) = (picture.width, picture.height);
        m_isDirect = m_window.hasDepthAndStencil && m_window.pixelSize == (width, height);
        uint framebuffer = m_isDirect ? 0 : m_frame.framebuffer;
        if (m_isDirect)
            m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        else
            m_frame.bind(width, height);
        if (m_surface == null || m_size != new SKSizeI(width, height) || m_surfaceFramebuffer != framebuffer)
        {
            (m_size, m_surfaceFramebuffer) = (new SKSizeI(width, height), framebuffer);
            m_surface?.Dispose();
            var format = new GRGlFramebufferInfo(framebuffer, (uint)InternalFormat.Rgba8);
            using var target = new GRBackendRenderTarget(width, height, 0, STENCIL_BITS, format);
            m_surface = SKSurface.Create(m_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        world.draw(framebuffer, width, height);
        // A software renderer fills the pixels of what it has been given on threads of its own, while this one goes on to the UI.
        m_gl.Flush();
        m_painter.paint(m_surface.Canvas, SKRectI.Create(m_size));
        m_skia.Flush();
    }

    /// <summary>Shows the frame drawn last, with black bars around it where the window has another shape.</summary>
    public void present(Letterbox picture)
    {
        if (m_isDirect)
        {
            m_window.swap();
            return;
        }

        var whole = m_window.pixelSize;
        m_gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        m_gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, m_frame.framebuffer);
        m_gl.Disable(EnableCap.ScissorTest);
        m_gl.ColorMask(true, true, true, true);
        if (whole != (picture.width, picture.height))
        {
            m_gl.ClearColor(0, 0, 0, 1);
            m_gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        int bottom = whole.height - picture.y - picture.height;
        m_gl.BlitFramebuffer(
            0, 0, m_size.Width, m_size.Height,
            picture.x, bottom, picture.x + picture.width, bottom + picture.height,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        m_window.swap();
    }

    /// <summary>The frame drawn last, fully opaque. It can be read until the frame is shown.</summary>
    public unsafe Texture readFrame()
    {
        var info = new SKImageInfo(m_size.Width, m_size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        m_skia.ResetContext();
        fixed (byte* start = pixels)
        {
            if (m_surface?.ReadPixels(info, (nint)start, info.RowBytes, 0, 0) != true)
                throw new InvalidOperationException("There is no finished frame to read.");
        }
        for (int alpha = 3; alpha < pixels.Length; alpha += info.BytesPerPixel)
            pixels[alpha] = byte.MaxValue;
        return new Texture(info.Width, info.Height, pixels);
    }

    public void Dispose()
    {
        m_painter.Dispose();
        m_shaper.Dispose();
        m_surface?.Dispose();
        m_skia.ResetContext();
        m_skia.Dispose();
        m_functions.Dispose();
        world.Dispose();
        m_frame.Dispose();
    }

    private StartupException unusableDriver() =>
        new($"{App.PRODUCT_NAME} needs a graphics driver with OpenGL 3.3, and cannot draw with {m_window.driverName}.");
}
