namespace Game;

/// <summary>Why the system refused a file, in the player's language where the game has words for it, else in the system's.</summary>
public static class SystemReasonText
{
    /// <summary>The text of the game's own for the reason; null for one that it has none for.</summary>
    public static eString? idOf(eSystemReason kind) => kind switch
    {
        eSystemReason.NoPermission => eString.ReasonNoPermission,
        eSystemReason.ReadOnly => eString.ReasonReadOnly,
        eSystemReason.DiskFull => eString.ReasonDiskFull,
        eSystemReason.DiskFailing => eString.ReasonDiskFailing,
        eSystemReason.TooManyOpenFiles => eString.ReasonTooManyOpenFiles,
        eSystemReason.NameTooLong => eString.ReasonNameTooLong,
        eSystemReason.InUse => eString.ReasonInUse,
        _ => null,
    };

    /// <summary>The reason as a text of the game's shows it.</summary>
    public static string shown(SystemReason reason) => idOf(reason.kind) is { } id ? StringHelper.get(id) : reason.words;
}
