using Game;
using Game.Tests;
using Tavlib;

namespace Zemora.Tools;

/// <summary>One seed's soak: a restless player for so many simulated minutes, checked after every action.</summary>
public sealed class Soak(int seed, double minutes)
{
    private const int SHOWN_STEPS = 100;

    // The server's answer to what the player may ask for but cannot have; the game explains it in a box.
    private static readonly eProtocolError[] m_refusals =
    [
        eProtocolError.NotEnoughHeart, eProtocolError.NotEnoughStar, eProtocolError.NotEnoughItem,
        eProtocolError.NotShuffleAnymore, eProtocolError.NoRewardsYet, eProtocolError.NoMoreCardToDraw,
        eProtocolError.StillCoolTime, eProtocolError.NotAnymoreShowAds, eProtocolError.NoMoreCardToDrawAndGoToShop,
    ];

    // Signing in again in one run replaces the user, and the platform reports that one was set already.
    private const string SECOND_SIGN_IN = "setUser(), a user is set already";

    private readonly StepLog m_steps = new(SHOWN_STEPS);

    /// <summary>Returns whether the game held; either way it prints what happened.</summary>
    public bool run(TextWriter output)
    {
        long startedAt = Environment.TickCount64;
        double seconds = 0;
        int actions = 0;
        // Every fourth player is new, and meets the narrative and the tutorials first.
        var profile = seed % 4 == 0 ? eProfile.New : eProfile.Seasoned;
        using var host = new HeadlessHost(seed: seed);
        SoakPlayer? player = null;
        SoakWatch? watch = null;
        try
        {
            var game = new GameDriver(profile, host, seed);
            host.failsOn = entry =>
                entry.channel >= eLogChannel.Error && !isRefusal(entry.message) && !entry.message.Contains(SECOND_SIGN_IN);
            game.launch();
            player = new SoakPlayer(game);
            watch = new SoakWatch(game);
            for (; seconds < minutes * 60; actions++)
            {
                string where = describe(game);
                double before = Clock.unscaledTime;
                int launches = player.relaunches;
                string done = player.act();
                // A relaunch starts the clock again.
                seconds += player.relaunches == launches ? Clock.unscaledTime - before : Clock.unscaledTime;
                m_steps.add(seconds / 60, where, done);
                watch.check(seconds, player.relaunches);
            }

            watch.checkGrowth();
        }
        catch (Exception failure)
        {
            // What the game logs as it shuts down after the failure is not news.
            host.failsOn = _ => false;
            if (player is { attempt: not "" })
                m_steps.add(seconds / 60, "", $"{player.attempt}, which failed");
            output.WriteLine($"Seed {seed} failed after {seconds / 60:F1} simulated minutes: {message(failure)}");
            output.WriteLine("The last steps (minutes:seconds, where, what):");
            foreach (string step in m_steps.steps)
                output.WriteLine($"  {step}");
            output.WriteLine($"Again: ./dev soak {seed} {minutes}");
            return false;
        }

        double realSeconds = (Environment.TickCount64 - startedAt) / 1000.0;
        output.WriteLine($"Seed {seed}: {minutes} simulated minutes in {realSeconds:F0} s, {actions} actions, " +
            $"{player.wins} wins, {player.relaunches} launches, {watch.tableChecks} table checks, {watch.growth}.");
        output.WriteLine($"  Seen: {string.Join(", ", watch.seen)}");
        return true;
    }

    private static bool isRefusal(string message) =>
        Array.Exists(m_refusals, refusal => message == $"Protocol error {(int)refusal}");

    private static string message(Exception failure) => failure is SoakFailure
        ? failure.Message
        : $"{failure.GetType().Name}: {failure.Message}{(failure.InnerException is { } inner ? $"\n{inner}" : $"\n{failure.StackTrace}")}";

    private static string describe(GameDriver game)
    {
        string state = game.state?.ToString() ?? Scenes.currentName;
        return game.windows.getLastWindow<UIWindow>() is { } window && window.isAlive() ? $"{state}, {window.node.name}" : state;
    }
}
