namespace Zemora.Tools;

public enum eKillMoment
{
    /// <summary>Any time from the start of the process until about the lobby.</summary>
    Launching,

    /// <summary>Any time during the first second of play.</summary>
    Playing,

    /// <summary>Just after the game has said that it is about to write.</summary>
    Writing,

    /// <summary>Any time within the first half minute of deals played at a player's pace, which nothing but the game writes.</summary>
    Dealing,
}
