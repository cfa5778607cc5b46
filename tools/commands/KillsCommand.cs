/*
 * Splits a number of kills among parallel workers, each with a KillSeries and so a saved game of
 * its own, and adds up what they found. All the series share one virtual display, which outlives
 * them because the tasks are awaited before it is disposed. A launch checks what the kill before
 * it left, so each worker ends with a launch that only checks. The exit code is 0 without harm, 1
 * with harm and 2 for a bad count.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Zemora.Tools;

public sealed class KillsCommand : ICommand
{
    private const int USUAL_COUNT = 200;

    // One that comes during a launch is followed by one that lets the game reach the lobby.
    private static readonly eKillMoment[] m_moments =
    [
        eKillMoment.Writing, eKillMoment.Launching, eKillMoment.Writing, eKillMoment.Playing, eKillMoment.Writing,
        eKillMoment.Dealing,
    ];

    public string name => "kills";
    public string usage => $"[COUNT] - kills the running game at {USUAL_COUNT} random moments and checks what each next launch finds";

    public int run(string[] arguments)
    {
        // Stays as it is when no word is given; a word must be a whole number from 1 up.
        int count = USUAL_COUNT;
        if (arguments is not [] &&
            (arguments is not [var word] || !int.TryParse(word, CultureInfo.InvariantCulture, out count) || count < 1))
        {
            Console.Error.WriteLine($"Usage: ./dev {name} {usage}");
            return 2;
        }

        using var display = new VirtualDisplay("-screen", "0", "320x480x24");
        var moments = Enumerable.Range(0, count).Select(number => m_moments[number % m_moments.Length]);
        ConcurrentBag<int> cutWrites = [];
        int kills = 0, unfinishedFiles = 0, failures = 0, losses = 0, lostActions = 0;
        ConcurrentBag<TimeSpan> longestLosses = [];
        // The chunk size is count / processors rounded up, so there are at most as many shares as
        // processors: 200 kills on 16 give 199 / 16 + 1 = 13, which makes 15 shares of 13 and one
        // of 5. A share blocks on its game's output, hence a long-running task.
        Task.WaitAll(moments.Chunk((count - 1) / Environment.ProcessorCount + 1)
            .Select(share => Task.Factory.StartNew(() => work(share), TaskCreationOptions.LongRunning)));

        // DefaultIfEmpty lets Max give 0 when no kill cut a write.
        Console.WriteLine($"{kills} kills: {cutWrites.Count} during a write, {cutWrites.Count(changed => changed > 1)} of them " +
            $"of several databases (up to {cutWrites.DefaultIfEmpty().Max()}), {unfinishedFiles} with its file unfinished");
        Console.WriteLine($"{lostActions} actions of play older than {SaveLedger.LOSS_LIMIT.TotalSeconds:0} s lost, " +
            $"in {losses} kills; " +
            $"the oldest action lost at any kill was {longestLosses.DefaultIfEmpty().Max().TotalSeconds:0.0} s old");
        Console.WriteLine($"{failures + losses} did harm");
        return failures + losses == 0 ? 0 : 1;

        void work(eKillMoment[] share)
        {
            using var series = new KillSeries(display.name);
            try
            {
                foreach (var moment in share)
                {
                    series.launchAndKill(moment);
                    // Uses the number that Increment returns, since another worker may change the
                    // field before it is read again.
                    if (Interlocked.Increment(ref kills) is var done && done % 20 == 0)
                        Console.WriteLine($"{done} of {count}");
                }

                series.launchOnly();
            }
            catch (KillFailure failure)
            {
                // A failure ends this worker's share, so the total of kills can stay below the
                // count asked for.
                Interlocked.Increment(ref failures);
                Console.Error.WriteLine(failure.Message);
            }

            // Comes after the catch, so that the findings of a series that failed are still added.
            series.cutWrites.ForEach(cutWrites.Add);
            Interlocked.Add(ref unfinishedFiles, series.unfinishedFiles);
            series.losses.ForEach(Console.Error.WriteLine);
            Interlocked.Add(ref losses, series.losses.Count);
            Interlocked.Add(ref lostActions, series.lostActions);
            longestLosses.Add(series.longestLoss);
        }
    }
}
