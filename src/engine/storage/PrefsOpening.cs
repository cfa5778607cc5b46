namespace Zemora.Engine;

/// <summary>What the game makes of one stored value as the store is opened.</summary>
public enum eStoredValue
{
    Readable,

    /// <summary>Unreadable, but the game can start without it: a copy whose only faults are such values is used without them.</summary>
    Dispensable,

    /// <summary>Unreadable: the copy that holds it is damaged, as a file that cannot be read is.</summary>
    Unreadable,
}

/// <summary>What the store found on disk as it was opened, for the game to tell the player.</summary>
public sealed class PrefsOpening
{
    /// <summary>The damaged copies, each where it is kept now; empty when nothing was damaged.</summary>
    public IReadOnlyList<string> damaged { get; init; } = [];

    /// <summary>
    /// Those of <see cref="damaged"/> that could not be kept aside and are still under their own names. Nothing is saved
    /// until they are, so that no write replaces them.
    /// </summary>
    public IReadOnlyList<string> unkept { get; init; } = [];

    /// <summary>The values come from a copy older than a damaged one.</summary>
    public bool isOlderCopy { get; init; }

    /// <summary>Dispensable values that could not be read and were left out.</summary>
    public IReadOnlyList<string> lostKeys { get; init; } = [];

    /// <summary>Copies were found but none could be used, so the store starts empty.</summary>
    public bool isNoneReadable { get; init; }

    /// <summary>
    /// The copies that the system would not open, for a reason that is not their content (a mode, an owner, a failing disk):
    /// each where it stands, which is never changed, and why the system refused it. Nothing is written over one.
    /// </summary>
    public IReadOnlyList<(string path, SystemReason reason)> unopened { get; init; } = [];

    /// <summary>No copy could be used and one could not even be opened, so the game ends and leaves every file as it was.</summary>
    public bool isShut { get; init; }
}
