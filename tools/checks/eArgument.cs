namespace Zemora.Tools;

/// <summary>What an argument of a text that the game composes stands for, which decides the longest value that it takes.</summary>
public enum eArgument
{
    /// <summary>
    /// Whatever the screen gave: a date as the system writes it, or a count or a name that a table gives, which the screens
    /// show row by row.
    /// </summary>
    Kept,

    /// <summary>A count of two digits at most: minutes, seconds, days, a combo, a percentage, a page.</summary>
    Few,

    /// <summary>A count of three digits at most that grows with play: a streak, a goal of a mission.</summary>
    Many,

    /// <summary>A count that a long game can make large: the stars that a player holds.</summary>
    Large,

    /// <summary>The name of a land.</summary>
    LandName,

    /// <summary>The name of an animal or a prop of a land.</summary>
    ModelName,

    /// <summary>The name of an item.</summary>
    ItemName,

    /// <summary>The data folder, as the game shortens it.</summary>
    Folder,

    /// <summary>The name of a file of the data folder.</summary>
    FileName,

    /// <summary>What the system said when it refused a file.</summary>
    Reason,

    /// <summary>The game's own name.</summary>
    Title,

    /// <summary>What the graphics driver said when it could not make a window.</summary>
    Driver,

    /// <summary>A content file of the game, by its path.</summary>
    ContentPath,

    /// <summary>What was found wrong in a content file: the file, the line and the value, quoted short.</summary>
    Damage,
}
