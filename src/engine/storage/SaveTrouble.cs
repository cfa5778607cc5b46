namespace Zemora.Engine;

/// <summary>Why the player's progress could not be written, in the terms that the player can act on.</summary>
public enum eSaveTrouble
{
    DiskFull,
    NoPermission,
    Other,

    /// <summary>A copy of the store that the system would not open stands where the saves go, and is not written over.</summary>
    Unopened,

    /// <summary>Another copy of the game holds the folder that now stands where the data folder was.</summary>
    OtherCopy,
}

/// <summary>A write of the store that failed: why, and in which folder.</summary>
public sealed record SaveTrouble(eSaveTrouble reason, string folder)
{
    public static SaveTrouble of(Exception error, string folder) => new(reasonOf(error), folder);

    // A disk that lets nothing be written is as much out of the game's hands as a folder that it may not write to.
    private static eSaveTrouble reasonOf(Exception error) => SystemReason.of(error).kind switch
    {
        eSystemReason.DiskFull => eSaveTrouble.DiskFull,
        eSystemReason.NoPermission or eSystemReason.ReadOnly => eSaveTrouble.NoPermission,
        _ => eSaveTrouble.Other,
    };
}
