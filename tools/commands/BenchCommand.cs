using System.Diagnostics;
using System.Globalization;
using Game;
using Game.Tests;
using Zemora.Watched;

namespace Zemora.Tools;

/// <summary>
/// Measures the real game on a virtual screen of its own, drawn by Mesa's software renderer: the screen is of the size that
/// gives the game a window of 540 × 960.
/// </summary>
public sealed class BenchCommand : ICommand
{
    private static readonly TimeSpan m_patience = TimeSpan.FromMinutes(5);

    public string name => "bench";
    public string usage => "- plays the fullest land in a 540 × 960 window, uncapped, and prints 'name value unit' lines";

    public int run(string[] arguments)
    {
        if (arguments is not [])
        {
            Console.Error.WriteLine($"Usage: ./dev {name} {usage}");
            return 2;
        }

        using var home = new TemporaryFolder();
        prepare(GameLaunch.dataFolderIn(home.path));
        using var display = new VirtualDisplay("-screen", "0", "1280x1080x24");
        var start = GameLaunch.of(GameLaunch.WATCHED, display.name, home.path);
        start.ArgumentList.Add(BenchPlayer.ARGUMENT);
        // Drawing as fast as it can is the point, so the driver must not wait for the screen's refresh.
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";

        long launched = Stopwatch.GetTimestamp();
        using var game = Process.Start(start)!;
        var complaints = game.StandardError.ReadToEndAsync();
        using var timer = new CancellationTokenSource(m_patience);
        using var onTime = timer.Token.Register(game.Kill);
        bool isDone = false;
        while (game.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(BenchPlayer.FIRST_FRAME + " ", StringComparison.Ordinal))
            {
                long drawn = long.Parse(line[(BenchPlayer.FIRST_FRAME.Length + 1)..], CultureInfo.InvariantCulture);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"launch.first_frame {Stopwatch.GetElapsedTime(launched, drawn).TotalMilliseconds:0} ms"));
            }
            else
            {
                isDone |= line == BenchPlayer.DONE;
                if (!isDone)
                    Console.WriteLine(line);
            }
        }
        game.WaitForExit();

        // The game writes its errors to the terminal as well as to its log.
        if (isDone && game.ExitCode == 0 && complaints.Result == "")
            return 0;

        Console.Error.WriteLine($"The benchmark did not finish cleanly (exit code {game.ExitCode}).");
        Console.Error.Write(complaints.Result);
        return 1;
    }

    /// <summary>A seasoned player who has finished every land, so that each stands full of animals.</summary>
    private static void prepare(string dataFolder)
    {
        using var host = new HeadlessHost(dataFolder);
        var game = new GameDriver(host: host);
        game.prepare(() => GameDriver.settleIn(GameTableManager.instance.getRowCount(eTable.Land), int.MaxValue));
    }
}
