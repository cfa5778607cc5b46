namespace Tavlib;

/// <summary>One music channel that fades between tracks, and a fixed set of effect channels. Sound id 0 is silence.</summary>
public abstract class SoundManager<T> : MonoSingleton<T>, IDisposable where T : SoundManager<T>
{
    [Authored] protected AudioSource? m_bgm;
    [Authored] protected List<AudioSource> m_effects = [];
    [Authored] protected float m_bgmFadeInOutTime = 0.5f;

    private readonly Dictionary<int, AudioClip> m_effectClips = [];
    private readonly Dictionary<int, AudioSource> m_loopEffectSources = [];
    private Routine? m_coPlayBgm;
    private float m_oldBgmVolume;

    /// <summary>The current track; during a change, the old one until it has faded out.</summary>
    public int playBgmId { get; private set; }

    public bool isPauseBgm { get; private set; }

    public bool isPauseEffect { get; private set; }

    public void playOneShot(int soundId)
    {
        if (soundId == 0 || isPauseEffect || getEffectSource() is not { } source || getEffectClip(soundId) is not { } clip)
            return;

        source.loop = false;
        source.playOneShot(clip);
    }

    /// <summary>Starts an effect that keeps its channel until <see cref="stopLoop"/>.</summary>
    public void playLoop(int soundId)
    {
        if (soundId == 0 || isPauseEffect || m_loopEffectSources.ContainsKey(soundId))
            return;
        if (getEffectSource() is not { } source || getEffectClip(soundId) is not { } clip)
            return;

        source.loop = true;
        source.clip = clip;
        source.play();
        m_loopEffectSources.Add(soundId, source);
    }

    public void stopLoop(int soundId)
    {
        if (m_loopEffectSources.Remove(soundId, out var source))
            release(source);
    }

    public bool isPlayingLoop(int soundId) => m_loopEffectSources.GetValueOrDefault(soundId) is { isPlaying: true };

    public bool isAllPlayingEffects() => m_effects.TrueForAll(isBusy);

    public string getPlayingEffectNames() => string.Join(",", m_effects.Where(isBusy).Select(source => source.clip!.name));

    public void playBgm(int soundId)
    {
        if (soundId == 0 || soundId == playBgmId || m_bgm is null)
            return;

        stopAllRoutines();
        m_coPlayBgm = startRoutine(coPlayBgm(m_bgm, soundId));
    }

    /// <summary>Paused music runs on in silence.</summary>
    public void setPauseBgm(bool isPause)
    {
        if (m_bgm is not null)
        {
            // Every track change ends at full volume, so that is what a pause in the middle of one comes back to.
            if (isPause && !isPauseBgm)
                m_oldBgmVolume = m_coPlayBgm is { isDone: false } ? 1 : m_bgm.volume;

            m_bgm.volume = isPause ? 0 : m_oldBgmVolume;
        }

        isPauseBgm = isPause;
    }

    public void setPauseEffect(bool isPause)
    {
        isPauseEffect = isPause;
        foreach (var source in m_effects)
        {
            if (isPause)
                source.pause();
            else
                source.resume();
        }
    }

    /// <summary>Silences every channel and lets go of the clips.</summary>
    public virtual void Dispose() => Dispose(true);

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing)
            return;

        stopAllRoutines();
        if (m_bgm is not null)
            release(m_bgm);

        m_effects.ForEach(release);
        m_effectClips.Clear();
        m_loopEffectSources.Clear();
        playBgmId = 0;
    }

    protected abstract string getResPath(int soundId);

    /// <summary>Whether a music track becomes the channel's own clip, which may repeat, or is played once.</summary>
    protected abstract bool isLoop(int soundId);

    protected override void onCreated()
    {
        base.onCreated();
        m_oldBgmVolume = m_bgm?.volume ?? 0;
    }

    private IEnumerator coPlayBgm(AudioSource bgm, int soundId)
    {
        bool isFading = m_bgmFadeInOutTime > 0;
        if (isFading && !isPauseBgm && bgm.isPlaying)
        {
            float speed = bgm.volume / m_bgmFadeInOutTime;
            while (bgm.volume > 0)
            {
                bgm.volume = Math.Max(bgm.volume - speed * Clock.smoothDeltaTime, 0);
                yield return null;
            }
        }

        playBgmId = soundId;
        startTrack(bgm, soundId);
        if (!isFading || isPauseBgm)
            yield break;

        bgm.volume = 0;
        while (bgm.volume < 1 && !isPauseBgm)
        {
            bgm.volume = Math.Min(bgm.volume + Clock.smoothDeltaTime / m_bgmFadeInOutTime, 1);
            yield return null;
        }
    }

    private void startTrack(AudioSource bgm, int soundId)
    {
        release(bgm);
        var clip = loadClip(soundId);
        if (isLoop(soundId))
        {
            bgm.clip = clip;
            bgm.play();
        }
        else
        {
            bgm.playOneShot(clip);
        }
    }

    // A one-shot never becomes a channel's clip, so any number of them share the first channel that no loop holds.
    private static bool isBusy(AudioSource source) => source is { isPlaying: true, clip: not null };

    private static void release(AudioSource source)
    {
        source.stop();
        source.clip = null;
    }

    private AudioSource? getEffectSource()
    {
        var source = m_effects.Find(effect => !isBusy(effect));
        if (source is null)
            Console.warning("Effect sound is all plyaing!");

        return source;
    }

    private AudioClip? getEffectClip(int soundId)
    {
        if (!m_effectClips.TryGetValue(soundId, out var clip) && (clip = loadClip(soundId)) is not null)
            m_effectClips.Add(soundId, clip);

        return clip;
    }

    private AudioClip? loadClip(int soundId)
    {
        string path = getResPath(soundId);
        var clip = Content.load<AudioClip>(path);
        if (clip is null)
            Console.error("Failed load audio clip {0}", path);

        return clip;
    }
}
