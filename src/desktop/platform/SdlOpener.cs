using Zemora.Backends;
using static SDL.SDL3;

namespace Zemora.Desktop;

/// <summary>SDL starts the system's opener with the link as its one argument, and without a shell.</summary>
public sealed class SdlOpener : IOpener
{
    public bool open(string url)
    {
        // The opener would take anything else for a file's name or for one of its own options.
        if (!url.StartsWith('/') && Uri.TryCreate(url, UriKind.Absolute, out _) && SDL_OpenURL(url))
            return true;

        Log.warning($"A link could not be opened. {SDL_GetError()}");
        return false;
    }
}
