namespace Zemora.Tools;

/// <summary>Something that a player must never meet: a wedge, a count below zero, a table that lies, a leak.</summary>
public sealed class SoakFailure(string message) : Exception(message);
