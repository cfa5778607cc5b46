using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zemora.Desktop;

/// <summary>
/// The desktop's box in a window of the game's own, drawn by SDL's renderer on the processor, so that it needs no OpenGL and
/// still shows when OpenGL is what failed. OK, Enter and Escape close it, as does the window's close button or a quit that
/// the system asks for.
/// </summary>
public sealed unsafe class BoxWindow : IDisposable
{
    // The box leaves room around it on the smallest screen.
    public const float SHARE_OF_DISPLAY = 0.9f;
    // A quit asked of the system while the box waits is heard within this time even if no event wakes it.
    private const int LONGEST_WAIT_MILLISECONDS = 200;

    private readonly SDL_Window* m_window;
    private readonly SDL_Renderer* m_renderer;
    private SDL_Texture* m_texture;
    private readonly TextShaper m_fonts = new();
    private BoxPicture? m_picture;
    private float m_density = 1;
    private bool m_isPressed, m_isClosed;

    private BoxWindow(string title)
    {
        m_window = SDL_CreateWindow(title, 1, 1, SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        m_renderer = m_window == null ? null : SDL_CreateRenderer(m_window, "software");
    }

    /// <summary>Shows the box and returns once it is closed; false, having shown nothing, where no window can be made.</summary>
    public static bool tryShow(string title, string text, string ok)
    {
        GlWindow.chooseVideo();
        // Else SDL would keep the window's pixels in a texture of OpenGL's, and fail where that is what is missing.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            return false;
        // Heard from before the box shows, so that no quit asked for while it opens goes unheard.
        using var signals = SystemQuit.listen();
        try
        {
            if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
                return false;
            using var box = new BoxWindow(title);
            if (box.m_renderer == null || !box.lay(title, text, ok))
                return false;
            box.waitForOk();
            return true;
        }
        finally
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        }
    }

    public void Dispose()
    {
        if (m_texture != null)
            SDL_DestroyTexture(m_texture);
        if (m_renderer != null)
            SDL_DestroyRenderer(m_renderer);
        if (m_window != null)
            SDL_DestroyWindow(m_window);
        m_fonts.Dispose();
    }

    // Sized for its text in the display's own pixels, so that the letters are as sharp as the display can show them.
    private bool lay(string title, string text, string ok)
    {
        m_density = Math.Max(SDL_GetWindowPixelDensity(m_window), 1);
        float scale = Math.Max(SDL_GetWindowDisplayScale(m_window), 1);
        SDL_Rect room;
        float tallest = SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(m_window), &room) ? room.h * m_density * SHARE_OF_DISPLAY : 600 * scale;
        var picture = m_picture = pictureOf(title, text, ok, m_fonts, scale, tallest);
        m_texture = SDL_CreateTexture(m_renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING,
            picture.size.Width, picture.size.Height);
        if (m_texture == null)
            return false;
        SDL_SetWindowSize(m_window, (int)MathF.Ceiling(picture.size.Width / m_density), (int)MathF.Ceiling(picture.size.Height / m_density));
        SDL_SetWindowPosition(m_window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        paint();
        SDL_ShowWindow(m_window);
        SDL_RaiseWindow(m_window);
        return true;
    }

    /// <summary>The box as it is drawn for a text, in the desktop's language; a test holds the window's pixels to it.</summary>
    public static BoxPicture pictureOf(string title, string text, string ok, TextShaper fonts, float scale, float tallest)
    {
        Text.language = DesktopTexts.language;
        return new BoxPicture(title, text, ok, fonts, BoxColours.read(), scale, tallest);
    }

    private void paint()
    {
        var picture = m_picture!;
        using var bitmap = new SKBitmap(picture.size.Width, picture.size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
            picture.paint(canvas, m_isPressed);
        SDL_UpdateTexture(m_texture, null, bitmap.GetPixels(), bitmap.RowBytes);
        present();
    }

    private void present()
    {
        SDL_RenderClear(m_renderer);
        SDL_RenderTexture(m_renderer, m_texture, null, null);
        SDL_RenderPresent(m_renderer);
    }

    private void waitForOk()
    {
        while (!m_isClosed && !SystemQuit.isAsked)
        {
            SDL_Event next;
            if (SDL_WaitEventTimeout(&next, LONGEST_WAIT_MILLISECONDS))
                handle(next);
        }
    }

    private void handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                m_isClosed = true;
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat
                && e.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER or SDL_Keycode.SDLK_ESCAPE:
                m_isClosed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                present();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                press(isOnButton(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when (e.motion.state & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0:
                press(isOnButton(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                m_isClosed = m_isPressed && isOnButton(e.button.x, e.button.y);
                press(false);
                break;
        }
    }

    private bool isOnButton(float x, float y) => m_picture!.button.Contains(x * m_density, y * m_density);

    private void press(bool isPressed)
    {
        if (isPressed == m_isPressed)
            return;
        m_isPressed = isPressed;
        paint();
    }
}
