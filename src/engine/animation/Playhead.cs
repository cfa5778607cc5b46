namespace Zemora.Engine;

/// <summary>A place in a clip. It moves in either direction, and hands out each event that it has passed once.</summary>
internal sealed class Playhead
{
    private readonly Queue<ClipEvent> m_passed = new();
    private bool m_hasMoved;

    public AnimationClip? clip { get; private set; }
    public float time { get; private set; }

    /// <summary>It has played forwards to the end of a clip that does not loop.</summary>
    public bool isFinished { get; private set; }

    public void start(AnimationClip started, float normalizedTime)
    {
        clip = started;
        time = MathEx.clamp01(normalizedTime) * started.length;
        m_hasMoved = isFinished = false;
        m_passed.Clear();
    }

    /// <summary>Gives false when it stays where it is.</summary>
    public bool move(float seconds)
    {
        if (clip == null || seconds == 0)
            return false;

        float from = time, to = from + seconds;
        time = clip.isLooping ? MathEx.repeat(to, clip.length) : Math.Clamp(to, 0, clip.length);
        isFinished = !clip.isLooping && seconds > 0 && time >= clip.length;

        // A loop's events come once in a frame, however many rounds a long frame covers.
        bool isForward = seconds > 0, wraps = clip.isLooping && (to >= clip.length || to < 0);
        bool isFullRound = wraps && Math.Abs(seconds) >= clip.length;
        collect(isForward, from, wraps ? (isForward ? clip.length : 0) : time, includesFrom: !m_hasMoved);
        if (wraps)
            collect(isForward, isForward ? 0 : clip.length, isFullRound ? from : time, includesFrom: true);

        m_hasMoved = true;
        return wraps || time != from;
    }

    /// <summary>The next event that has been passed. Those not taken wait until another clip starts.</summary>
    public ClipEvent? takeEvent() => m_passed.TryDequeue(out var clipEvent) ? clipEvent : null;

    private void collect(bool isForward, float from, float to, bool includesFrom)
    {
        var events = clip!.events;
        for (int i = 0; i < events.Length; i++)
        {
            var each = events[isForward ? i : events.Length - 1 - i];
            bool isBetween = isForward ? each.time > from && each.time <= to : each.time < from && each.time >= to;
            if ((isBetween || includesFrom && each.time == from) && !m_passed.Contains(each))
                m_passed.Enqueue(each);
        }
    }
}
