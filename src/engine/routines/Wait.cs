namespace Zemora.Engine;

/// <summary>
/// What a routine yields to wait for. It may also yield null (one frame), an <see cref="Operation"/>, a
/// <see cref="Routine"/>, or the steps of another routine, which then run as part of it.
/// </summary>
public sealed class Wait
{
    private Wait(float duration = 0, Func<bool>? condition = null) => (this.duration, this.condition) = (duration, condition);

    /// <summary>Resumes once this frame has been drawn.</summary>
    public static Wait endOfFrame { get; } = new();

    internal float duration { get; }
    internal Func<bool>? condition { get; }

    /// <summary>Scaled seconds; 0 still costs a frame.</summary>
    public static Wait seconds(float seconds) => new(seconds);

    /// <summary>Asks once a frame, from the next frame on.</summary>
    public static Wait until(Func<bool> condition) => new(0, condition);
}
