namespace Zemora.Desktop;

/// <summary>Something that the game needs is not there. The message is one plain line for the player, in the game's words.</summary>
/// <param name="isShownOnDesktop">
/// Whether the line also goes to a box on the desktop and to the log: not when there is no display to show it on, nor when
/// another copy of the game is there to come forward instead.
/// </param>
public sealed class StartupException(string message, bool isShownOnDesktop = false) : Exception(message.ReplaceLineEndings(" "))
{
    public bool isShownOnDesktop { get; } = isShownOnDesktop;
}
