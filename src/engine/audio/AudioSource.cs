namespace Zemora.Engine;

/// <summary>A sound channel: its own clip and any number of overlapping one-shots, under one volume, pause and stop.</summary>
public sealed class AudioSource : Component
{
    private readonly List<IVoice> m_voices = [];
    private IVoice? m_clipVoice;
    private float m_volume = 1;

    [Authored] public AudioClip? clip { get; set; }

    /// <summary>Whether the next <see cref="play"/> repeats its clip. One-shots never repeat.</summary>
    [Authored] public bool loop { get; set; }

    [Authored]
    public float volume
    {
        get => m_volume;
        set
        {
            m_volume = Math.Clamp(value, 0, 1);
            foreach (var voice in m_voices)
                voice.volume = m_volume;
        }
    }

    /// <summary>True while its clip or one of its one-shots is sounding, even at volume 0; false while paused.</summary>
    public bool isPlaying => m_voices.Exists(voice => !voice.isFinished && !voice.isPaused);

    /// <summary>Plays <see cref="clip"/> from its beginning.</summary>
    public void play()
    {
        m_clipVoice?.stop();
        m_clipVoice = startVoice(clip, loop);
    }

    /// <summary>Plays a clip once over whatever is sounding, without making it the source's own.</summary>
    public void playOneShot(AudioClip? oneShot) => startVoice(oneShot, false);

    public void pause() => setPaused(true);

    public void resume() => setPaused(false);

    public void stop()
    {
        foreach (var voice in m_voices)
            voice.stop();
        m_voices.Clear();
        m_clipVoice = null;
    }

    protected override void onDisabled() => stop();

    protected override void onDestroyed() => stop();

    private IVoice? startVoice(AudioClip? sound, bool repeats)
    {
        if (sound == null || !this.isAlive() || !enabled || !node.activeInHierarchy)
            return null;
        m_voices.RemoveAll(voice => voice.isFinished);
        m_voices.Add(App.host.audio.play(sound, m_volume, repeats));
        return m_voices[^1];
    }

    private void setPaused(bool isPaused)
    {
        foreach (var voice in m_voices)
            voice.isPaused = isPaused;
    }
}
