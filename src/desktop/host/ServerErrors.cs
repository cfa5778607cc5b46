using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zemora.Desktop;

/// <summary>
/// The X server's answers of error while the game sets up OpenGL. Xlib's own answer to one is to end the process, and GLX
/// gives one where the system has no driver for it at all, so the player would be told nothing. Heard here instead, such an
/// error is told as OpenGL that is missing.
/// </summary>
internal static unsafe partial class ServerErrors
{
    private const string X11 = "libX11.so.6";

    private static volatile string? s_first;

    // What stands for the handler when none could be set: no Xlib on this system.
    private const nint NONE = -1;

    /// <summary>Hears the errors until <see cref="stop"/>, to which it gives the handler that was there before.</summary>
    public static nint start() => OperatingSystem.IsLinux() ? tryHear() : NONE;

    /// <param name="display">Xlib's connection whose errors are awaited, or 0: it is synchronised first, so that none comes later.</param>
    public static void stop(nint previous, nint display)
    {
        if (previous == NONE)
            return;
        if (display != 0)
            _ = XSync(display, 0);
        _ = XSetErrorHandler(previous);
    }

    /// <summary>The first error heard, in the words of the protocol, or null.</summary>
    public static string? first => s_first;

    private static nint tryHear()
    {
        try
        {
            return XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int>)&onError);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return NONE;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int onError(nint display, ErrorEvent* error)
    {
        s_first ??= FormattableString.Invariant($"X error {error->errorCode} of request {error->requestCode}.{error->minorCode}");
        return 0;
    }

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int type;
        public nint display;
        public nuint resourceId;
        public nuint serial;
        public byte errorCode, requestCode, minorCode;
    }
}
