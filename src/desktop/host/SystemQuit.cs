using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Zemora.Desktop;

/// <summary>
/// A quit that the system asks for: a logout, a shutdown, a closed terminal or Ctrl+C. Nobody may be there to answer a box
/// then, so the game ends within seconds whatever is on screen, and tells what was lost where it can without waiting.
/// </summary>
public static unsafe class SystemQuit
{
    private static volatile bool s_isAsked;

    /// <summary>Whether the system has asked the game to quit during this run.</summary>
    public static bool isAsked => s_isAsked;

    /// <summary>
    /// Hears SIGTERM, SIGINT and SIGHUP until disposed: each wakes the main thread with SDL's quit event, which the window and
    /// the box both end on, and is otherwise kept from ending the process before the game has saved.
    /// </summary>
    public static IDisposable listen() => new Listening(Array.ConvertAll(
        [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP], signal => PosixSignalRegistration.Create(signal, onSignal)));

    /// <summary>
    /// Until disposed, such a quit ends the process at once, for as long as the main thread waits on something that no event
    /// can end, such as the desktop's own box.
    /// </summary>
    public static IDisposable endsAtOnce() => new Listening(Array.ConvertAll(
        [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP], signal => PosixSignalRegistration.Create(signal, endAtOnce)));

    // As a process that the signal ended would: 128 and its number.
    private static void endAtOnce(PosixSignalContext context) => Environment.Exit(128 + context.Signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        _ => 15,
    });

    // This runs on another thread.
    private static void onSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        s_isAsked = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    private sealed class Listening(PosixSignalRegistration[] signals) : IDisposable
    {
        public void Dispose() => Array.ForEach(signals, signal => signal.Dispose());
    }
}
