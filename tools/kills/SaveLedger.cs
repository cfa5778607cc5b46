using System.Diagnostics;
using Zemora.Watched;

namespace Zemora.Tools;

/// <summary>Follows what a <see cref="SaveWitness"/> prints over many launches, and knows what the next one may find.</summary>
public sealed class SaveLedger
{
    /// <summary>
    /// How old an action may be and still be missing after a kill: the game writes a deal in progress at most 3 s after the
    /// first change that is not yet written, and this leaves a second for the frame of that write and for the kill's aim.
    /// </summary>
    public static readonly TimeSpan LOSS_LIMIT = TimeSpan.FromSeconds(4);

    private readonly Stopwatch m_clock = Stopwatch.StartNew();
    // What the player had after each action of the launch that is under way, and when it was heard of.
    private readonly List<(TimeSpan at, string[] state)> m_played = [];
    private string[]? m_stored;
    private string[]? m_underWay;
    private long m_killedAt = long.MaxValue;

    public bool isWriting => m_underWay != null;

    /// <summary>The kills after which the next launch lacked an action older than <see cref="LOSS_LIMIT"/>, each told.</summary>
    public List<string> losses { get; } = [];

    /// <summary>All the actions older than <see cref="LOSS_LIMIT"/> that the next launches lacked.</summary>
    public int lostActions { get; private set; }

    /// <summary>The age at its kill of the oldest action that a next launch lacked, of all the kills.</summary>
    public TimeSpan longestLoss { get; private set; }

    /// <summary>Notes when the game was killed. Any thread may call it.</summary>
    public void killed() => Interlocked.Exchange(ref m_killedAt, m_clock.Elapsed.Ticks);

    /// <summary>How many databases the write that is under way changes.</summary>
    public int changingCount => m_underWay?.Except(m_stored!).Count() ?? 0;

    /// <exception cref="KillFailure">A launch found neither the last write nor the one that was cut short.</exception>
    public void read(string line)
    {
        switch (line.Split(' '))
        {
            case [SaveWitness.FOUND, .. var found]:
                if (m_stored != null && !m_stored.SequenceEqual(found) && m_underWay?.SequenceEqual(found) != true)
                    throw new KillFailure($"The databases are not those of one write: {string.Join(", ", found.Select(describe))}.");
                checkPlayed(found);
                (m_stored, m_underWay) = (found, null);
                break;
            case [SaveWitness.PLAYED, .. var state]:
                m_played.Add((m_clock.Elapsed, state));
                break;
            case [SaveWitness.WRITING, .. var next]:
                m_underWay = next;
                break;
            case [SaveWitness.WRITTEN]:
                (m_stored, m_underWay) = (m_underWay, null);
                break;
        }
    }

    /// <summary>Counts the actions that the launch lacks of those played before the kill, but for the last few seconds.</summary>
    private void checkPlayed(string[] found)
    {
        var killedAt = TimeSpan.FromTicks(Interlocked.Read(ref m_killedAt));
        int due = m_played.FindLastIndex(played => played.at <= killedAt - LOSS_LIMIT);
        // The launch holds the play up to the last action whose state it found; none of it when it found none of them.
        int kept = m_played.FindLastIndex(played => played.state.SequenceEqual(found));
        if (kept + 1 < m_played.Count && killedAt - m_played[kept + 1].at is var loss && loss > longestLoss)
            longestLoss = loss;
        if (due > kept)
        {
            lostActions += due - kept;
            losses.Add($"A kill lost {due - kept} of {m_played.Count} actions of play, the newest of them " +
                $"{(killedAt - m_played[due].at).TotalSeconds:0.0} s old.");
        }
        m_played.Clear();
        Interlocked.Exchange(ref m_killedAt, long.MaxValue);
    }

    private string describe(string fingerprint) =>
        fingerprint.Split('=')[0] + (m_stored!.Contains(fingerprint), (m_underWay ?? m_stored!).Contains(fingerprint)) switch
        {
            (true, true) => " unchanged",
            (true, false) => " old",
            (false, true) => " new",
            _ => " unknown",
        };
}
