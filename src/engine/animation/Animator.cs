namespace Zemora.Engine;

/// <summary>
/// Plays one clip at a time on its node and those below it, chosen by name or by a parameter. A clip that has ended writes
/// nothing more, so code may move what it left.
/// </summary>
public sealed class Animator : Component
{
    private readonly Playhead m_playhead = new();
    private readonly Dictionary<string, int> m_parameters = [];
    private AnimationClip? m_chosenClip;
    private float m_fadeLength;
    private float m_fadeTime;
    private bool m_isWaitingToBegin;
    private bool m_hasShown;

    [Authored] public ClipSet clips { get; set; } = null!;

    /// <summary>
    /// The clip that plays each time the node is shown, unless a parameter chooses another. Without one, an animator that is
    /// hidden and shown again carries on where it was.
    /// </summary>
    [Authored] public string? start { get; set; }

    /// <summary>Below 0 it plays backwards.</summary>
    [Authored] public float speed { get; set; } = 1;

    /// <summary>Plays on while the game is paused.</summary>
    [Authored] public bool unscaled { get; set; }

    public AnimationClip? currentClip => m_playhead.clip;

    /// <summary>The seconds into the current clip, or into the current round of a loop.</summary>
    public float time => m_playhead.time;

    public bool isFinished => m_playhead.isFinished;

    private Rig rig => field ??= new Rig(node);
    private bool isFading => m_fadeTime < m_fadeLength;

    /// <summary>Starts a clip, also the one that is playing, and shows its pose at once.</summary>
    public void play(string clipName, float normalizedTime = 0) => enter(findClip(clipName), 0, normalizedTime);

    /// <summary>Starts a clip, and blends into it from the pose that shows now.</summary>
    public void crossFade(string clipName, float seconds) => enter(findClip(clipName), seconds);

    /// <summary>Starts the clip that the value chooses, if any. The same value again does not replay it.</summary>
    public void setInteger(string parameter, int value)
    {
        if (m_parameters.TryGetValue(parameter, out int old) && old == value)
            return;

        m_parameters[parameter] = value;
        m_chosenClip = clips.chosenBy(parameter, value);
        if (m_chosenClip != null && m_chosenClip != currentClip)
            enter(m_chosenClip, m_chosenClip.fade);
    }

    public void setBool(string parameter, bool value) => setInteger(parameter, value ? 1 : 0);

    /// <summary>Starts the trigger's clip, every time.</summary>
    public void setTrigger(string parameter)
    {
        if (clips.chosenBy(parameter, null) is { } clip)
            enter(clip, clip.fade);
    }

    /// <summary>Whether the clip of that name has an event that calls the method.</summary>
    public bool raises(string clipName, string method) => clips.find(clipName)?.raises(method) ?? false;

    protected internal override void onAuthored()
    {
        if (start != null && clips.find(start) == null)
            throw new InvalidDataException($"there is no clip '{start}' to start with");

        foreach (var clip in clips)
        {
            Array.ForEach(clip.tracks, track => track.findTarget(node));
            Array.ForEach(clip.events, clipEvent => clipEvent.bind(node));
        }
    }

    protected override void onEnabled()
    {
        m_hasShown = false;
        if (m_isWaitingToBegin)
            begin();
        else if (start != null)
            enter(m_chosenClip ?? findClip(start), 0);
    }

    protected override void onAnimate()
    {
        m_hasShown = true;
        if (currentClip == null)
            return;

        float seconds = (unscaled ? Clock.unscaledDeltaTime : Clock.deltaTime) * speed;
        if (m_playhead.move(seconds) || isFading && seconds != 0)
        {
            m_fadeTime += Math.Abs(seconds);
            pose();
        }

        // A listener may hide the node; the events after it then wait until it is shown again.
        while (isActiveAndEnabled && m_playhead.takeEvent() is { } clipEvent)
            rig.raise(clipEvent);

        if (isActiveAndEnabled && isFinished && clips.named(currentClip.next) is { } next)
            enter(next, next.fade);
    }

    private AnimationClip? findClip(string clipName)
    {
        var clip = clips.find(clipName);
        if (clip == null)
            Log.error($"The animator of '{Excerpt.of(node.path)}' has no clip '{Excerpt.of(clipName)}'.");
        return clip;
    }

    private void enter(AnimationClip? clip, float fadeSeconds, float normalizedTime = 0)
    {
        if (clip == null)
            return;

        m_playhead.start(clip, normalizedTime);

        // There is nothing to fade from until a pose has been seen.
        m_fadeLength = isActiveAndEnabled && m_hasShown ? fadeSeconds : 0;
        m_fadeTime = 0;
        m_isWaitingToBegin = true;
        if (isActiveAndEnabled)
            begin();
    }

    private void begin()
    {
        m_isWaitingToBegin = false;
        rig.begin(currentClip!);
        pose();
    }

    private void pose() => rig.pose(currentClip!, time, isFading ? eEase.InOut.apply(m_fadeTime / m_fadeLength) : 1);
}
