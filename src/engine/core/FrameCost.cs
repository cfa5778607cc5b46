namespace Zemora.Engine;

/// <summary>The time that one frame took, split into the game's own work and the host's drawing.</summary>
/// <param name="startTimestamp">When the frame began, on <see cref="System.Diagnostics.Stopwatch"/>'s clock.</param>
/// <param name="update">All but the drawing: input, hooks, routines, layout and the store's write.</param>
/// <param name="save">The part of <paramref name="update"/> that wrote the store; zero in a frame that wrote nothing.</param>
public readonly record struct FrameCost(long startTimestamp, TimeSpan update, TimeSpan draw, TimeSpan save);
