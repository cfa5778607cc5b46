using Game;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zemora.Desktop;

/// <summary>The portrait SDL window and its OpenGL 3.3 context. It is hidden until shown, so it also serves off screen.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private const int ICON_SIZE = 128;
    private const int SMALLEST_HEIGHT = 480;
    private const float SHARE_OF_DISPLAY = 0.9f;

    private readonly SDL_Window* m_window;
    private readonly SDL_GLContextState* m_context;
    private readonly bool m_isWayland;

    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public GlWindow()
    {
        const string TITLE = App.PRODUCT_NAME;
        SDL_SetAppMetadata(TITLE, App.version, App.IDENTIFIER);
        chooseVideo();
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // With XInput2, SDL reports a quick click twice under a window manager that looks at clicks first. Without it, X11
        // passes a touch on as the mouse, so only the two-finger pinch is lost there.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        // Without a display SDL falls back to drivers that show nothing, and the game would run unseen.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            const string ENGLISH = "{0} needs a graphical display (X11 or Wayland) and found none.";
            throw failure(DesktopTexts.get(eString.NeedDisplay, ENGLISH, TITLE), isShownOnDesktop: false);
        }
        m_isWayland = SDL_GetCurrentVideoDriver() == "wayland";

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        // The frame is drawn straight into the window whenever it fills it, and the world and the UI need both of these.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        int height = firstHeight();
        nint handler = ServerErrors.start();
        try
        {
            m_window = SDL_CreateWindow(TITLE, height * 9 / 16, height,
                SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
            m_context = m_window == null ? null : SDL_GL_CreateContext(m_window);
        }
        finally
        {
            ServerErrors.stop(handler, m_window == null ? 0
                : SDL_GetPointerProperty(SDL_GetWindowProperties(m_window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0));
        }
        if (m_context == null || ServerErrors.first != null)
        {
            const string ENGLISH = "{0} needs a graphics driver with OpenGL 3.3 ({1}).";
            string reason = ServerErrors.first ?? SDL_GetError() ?? "";
            throw failure(DesktopTexts.get(eString.NeedOpenGl, ENGLISH, TITLE, reason), isShownOnDesktop: true);
        }

        SDL_SetWindowMinimumSize(m_window, SMALLEST_HEIGHT * 9 / 16, SMALLEST_HEIGHT);
        SDL_SetWindowAspectRatio(m_window, Letterbox.ASPECT, Letterbox.ASPECT);
        SDL_GL_SetSwapInterval(1);
        gl = GL.GetApi(findFunction);
        hasDepthAndStencil = bitsOf(GLEnum.Depth, GLEnum.FramebufferAttachmentDepthSize) >= 24
            && bitsOf(GLEnum.Stencil, GLEnum.FramebufferAttachmentStencilSize) >= 8;
    }

    /// <summary>What every window of the game asks of SDL before its video starts.</summary>
    public static void chooseVideo()
    {
        // The game hears the signals itself (SystemQuit).
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // Wayland cannot be there without this folder, and its library would complain on the terminal if it were tried.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") == null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    }

    public GL gl { get; }

    /// <summary>Whether the window's own buffer can take the frame, or the frame must be drawn elsewhere and copied in.</summary>
    public bool hasDepthAndStencil { get; }

    public string driverName => gl.GetStringS(StringName.Renderer);

    /// <summary>Wayland never tells a window that it is minimised, only that it is out of sight.</summary>
    public bool isMinimised => (SDL_GetWindowFlags(m_window)
        & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | (m_isWayland ? SDL_WindowFlags.SDL_WINDOW_OCCLUDED : 0))) != 0;

    /// <summary>Pixels for each unit of the coordinates that mouse events use.</summary>
    public float pixelDensity => SDL_GetWindowPixelDensity(m_window);

    public (int width, int height) pixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(m_window, &width, &height);
            return (width, height);
        }
    }

    public Letterbox picture => Letterbox.fit(pixelSize.width, pixelSize.height);

    /// <summary>Whether typed text is delivered, with the system's input method and on-screen keyboard.</summary>
    public bool acceptsText
    {
        set
        {
            if (value != SDL_TextInputActive(m_window))
                _ = value ? SDL_StartTextInput(m_window) : SDL_StopTextInput(m_window);
        }
    }

    public bool keepsScreenAwake
    {
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>Some drivers answer every name, and Skia would then call EGL on a context that is not EGL's.</summary>
    public static nint findFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    public void setIcon(Sprite sprite)
    {
        using var rasters = new SpriteRasters();
        using var icon = new SKBitmap(ICON_SIZE, ICON_SIZE, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        rasters.imageOf(sprite, new Vector2(ICON_SIZE)).ReadPixels(icon.Info, icon.GetPixels());
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(m_window, surface);
        SDL_DestroySurface(surface);
    }

    public void show() => SDL_ShowWindow(m_window);

    public void hide() => SDL_HideWindow(m_window);

    /// <summary>Out of the task bar and in front of other windows, as far as the window manager allows.</summary>
    public void comeForward()
    {
        SDL_RestoreWindow(m_window);
        SDL_RaiseWindow(m_window);
    }

    public void swap() => SDL_GL_SwapWindow(m_window);

    private int bitsOf(GLEnum buffer, GLEnum size)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.GetFramebufferAttachmentParameter(GLEnum.Framebuffer, buffer, size, out int bits);
        // A driver that has no such buffer may answer with an error rather than with nought.
        return gl.GetError() == GLEnum.NoError ? bits : 0;
    }

    public void Dispose()
    {
        if (m_context != null)
            SDL_GL_DestroyContext(m_context);
        if (m_window != null)
            SDL_DestroyWindow(m_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>A multiple of 16, so that the width is exact too.</summary>
    private static int firstHeight()
    {
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
            return Screen.HEIGHT / 2;
        float height = Math.Min(room.h, room.w / Letterbox.ASPECT) * SHARE_OF_DISPLAY;
        return Math.Clamp((int)height / 16 * 16, SMALLEST_HEIGHT, Screen.HEIGHT);
    }

    private StartupException failure(string message, bool isShownOnDesktop)
    {
        Dispose();
        return new StartupException(message, isShownOnDesktop);
    }
}
