namespace Zemora.Desktop;

/// <summary>Something that the game needs is not there. The message is one plain line for the player.</summary>
public sealed class StartupException(string message) : Exception(message.ReplaceLineEndings(" "));
