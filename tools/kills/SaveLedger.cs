using Zemora.Watched;

namespace Zemora.Tools;

/// <summary>Follows what a <see cref="SaveWitness"/> prints over many launches, and knows what the next one may find.</summary>
public sealed class SaveLedger
{
    private string[]? m_stored;
    private string[]? m_underWay;

    public bool isWriting => m_underWay != null;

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
                (m_stored, m_underWay) = (found, null);
                break;
            case [SaveWitness.WRITING, .. var next]:
                m_underWay = next;
                break;
            case [SaveWitness.WRITTEN]:
                (m_stored, m_underWay) = (m_underWay, null);
                break;
        }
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
