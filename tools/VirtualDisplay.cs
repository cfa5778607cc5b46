using System.ComponentModel;
using System.Diagnostics;
using Zemora.Desktop;

namespace Zemora.Tools;

/// <summary>An Xvfb server on a display number of its own choosing, so that several can run at once.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process m_server;

    public VirtualDisplay(params string[] serverArguments)
    {
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-nolisten", "tcp", "-noreset", .. serverArguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            m_server = Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            throw new StartupException("There is no display, and Xvfb is not installed to stand in for one.");
        }
        var complaints = m_server.StandardError.ReadToEndAsync();
        // The server writes its number once it accepts clients.
        name = ":" + (m_server.StandardOutput.ReadLine() ?? throw new StartupException($"Xvfb failed: {complaints.Result}"));
    }

    /// <summary>The value for <c>DISPLAY</c>.</summary>
    public string name { get; }

    /// <summary>Makes this our own display and opens a window on it. Failing that, the server is ended.</summary>
    public GlWindow openWindow()
    {
        // .NET keeps a copy of the environment to itself, which the X library would not see.
        SDL.SDL3.SDL_setenv_unsafe("DISPLAY", name, overwrite: 1);
        try
        {
            return new GlWindow();
        }
        catch (StartupException)
        {
            Dispose();
            throw;
        }
    }

    public void Dispose() => m_server.end();
}
