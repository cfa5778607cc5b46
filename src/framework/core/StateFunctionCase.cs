namespace Tavlib;

/// <summary>A callback that takes the arguments of a state switch.</summary>
public delegate void ArgAction(object[] args);

/// <summary>One state of a <see cref="StateFunction"/>. Any of its callbacks may be missing.</summary>
public sealed record StateFunctionCase(ArgAction? begin, Action? update, Action? end);
