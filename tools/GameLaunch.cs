using System.Diagnostics;

namespace Zemora.Tools;

/// <summary>How to run the game as a process of its own, away from the user's screen, speakers and saves.</summary>
public static class GameLaunch
{
    public const string GAME = "SolitaireZemora";

    /// <summary>The game with a companion that reports on it.</summary>
    public const string WATCHED = "Zemora.Watched";

    /// <param name="program">An assembly beside this one.</param>
    /// <param name="display">Null runs it without one.</param>
    /// <param name="dataHome">Stands for the user's data folder.</param>
    public static ProcessStartInfo of(string program, string? display, string dataHome) =>
        // A process started in the background inherits an ignored SIGINT, which a player's terminal would not give it.
        new("env", ["--default-signal=INT", "dotnet", Path.Combine(AppContext.BaseDirectory, program + ".dll")])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_RUNTIME_DIR"] = null,
                ["XDG_DATA_HOME"] = dataHome,
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["LC_ALL"] = "C.UTF-8",
                // A killed runtime would leave its debugger's pipes in the temporary folder.
                ["DOTNET_EnableDiagnostics"] = "0",
            },
        };

    public static string dataFolderIn(string dataHome) => Path.Combine(dataHome, GAME);
}
