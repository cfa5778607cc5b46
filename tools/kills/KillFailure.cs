namespace Zemora.Tools;

/// <summary>A kill did harm to the player's data, or kept the next launch from the lobby.</summary>
public sealed class KillFailure(string message) : Exception(message);
