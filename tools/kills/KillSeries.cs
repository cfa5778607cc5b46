using System.Diagnostics;
using Game.Tests;
using Zemora.Watched;

namespace Zemora.Tools;

/// <summary>One player's game, launched and killed again and again. Each launch checks what the kill before it left.</summary>
public sealed class KillSeries : IDisposable
{
    private static readonly TimeSpan HANG_LIMIT = TimeSpan.FromMinutes(8);
    private static readonly TimeSpan LONGEST_DEALING = TimeSpan.FromSeconds(30);
    private static readonly Lock m_preparing = new();

    private readonly TemporaryFolder m_home = new();
    private readonly SaveLedger m_ledger = new();
    private readonly string m_display;
    private TimeSpan m_launchTime = TimeSpan.FromSeconds(3);

    public KillSeries(string display)
    {
        m_display = display;
        // A process runs one game at a time.
        lock (m_preparing)
        {
            using var host = new HeadlessHost(dataFolder);
            _ = new GameDriver(host: host);
        }
    }

    public string dataFolder => GameLaunch.dataFolderIn(m_home.path);

    /// <summary>For each kill that came during a write, how many databases that write was changing.</summary>
    public List<int> cutWrites { get; } = [];

    /// <summary>The kills that left a temporary file which had not yet taken the store's place.</summary>
    public int unfinishedFiles { get; private set; }

    /// <summary>The kills after which the next launch lacked play older than a few seconds, each told.</summary>
    public List<string> losses => m_ledger.losses;

    /// <summary>All the actions older than a few seconds that the next launches lacked.</summary>
    public int lostActions => m_ledger.lostActions;

    /// <summary>The age at its kill of the oldest action that a next launch lacked.</summary>
    public TimeSpan longestLoss => m_ledger.longestLoss;

    /// <exception cref="KillFailure">The kill before this one did harm.</exception>
    public void launchAndKill(eKillMoment moment)
    {
        launch(moment);
        if (!m_ledger.isWriting)
            return;
        cutWrites.Add(m_ledger.changingCount);
        unfinishedFiles += File.Exists(Path.Combine(dataFolder, "prefs.json.tmp")) ? 1 : 0;
    }

    /// <summary>Launches as far as the lobby, to check the last kill.</summary>
    public void launchOnly() => launch(null);

    public void Dispose() => m_home.Dispose();

    private void launch(eKillMoment? moment)
    {
        var start = GameLaunch.of(GameLaunch.WATCHED, m_display, m_home.path);
        start.ArgumentList.Add(RestlessPlayer.ARGUMENT);
        if (moment == eKillMoment.Dealing)
            start.ArgumentList.Add(RestlessPlayer.DEALING);
        using var game = Process.Start(start)!;
        var complaints = game.StandardError.ReadToEndAsync();
        bool reachedLobby;
        try
        {
            reachedLobby = follow(game, moment);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }

        if (complaints.Result != "")
            throw new KillFailure($"The game complained: {complaints.Result}");
        if (game.ExitCode != 128 + ProcessSignals.SIGKILL || (!reachedLobby && moment != eKillMoment.Launching))
            throw new KillFailure($"The game did not reach the lobby and play. Its exit code is {game.ExitCode}.");
    }

    /// <summary>Reads all that the game prints and kills it at its moment. Tells whether it got to the lobby.</summary>
    private bool follow(Process game, eKillMoment? moment)
    {
        var random = Random.Shared;
        var clock = Stopwatch.StartNew();
        using var timer = new CancellationTokenSource(
            moment == eKillMoment.Launching ? m_launchTime * random.NextDouble() : HANG_LIMIT);
        using var onTime = timer.Token.Register(() =>
        {
            m_ledger.killed();
            game.Kill();
        });
        bool isInLobby = false;
        int writesToGo = random.Next(2, 6);
        var writeTime = TimeSpan.MaxValue;
        while (game.StandardOutput.ReadLine() is { } line)
        {
            m_ledger.read(line);
            if (line == RestlessPlayer.IN_LOBBY)
            {
                (isInLobby, m_launchTime) = (true, clock.Elapsed);
                if (moment == eKillMoment.Dealing)
                    timer.CancelAfter(LONGEST_DEALING * random.NextDouble());
                else if (moment != eKillMoment.Writing)
                    timer.CancelAfter(moment == null ? 0 : random.Next(1000));
            }
            else if (isInLobby && moment == eKillMoment.Writing)
            {
                if (line == SaveWitness.WRITTEN)
                    writeTime = clock.Elapsed;
                clock.Restart();
                if (line != SaveWitness.WRITTEN && --writesToGo == 0)
                    killAfter(writeTime * random.NextDouble());
            }
        }

        return isInLobby;

        // A sleep would be too coarse to aim within a write.
        void killAfter(TimeSpan delay)
        {
            while (clock.Elapsed < delay)
                Thread.SpinWait(20);
            m_ledger.killed();
            game.Kill();
        }
    }
}
