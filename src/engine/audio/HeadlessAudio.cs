namespace Zemora.Engine;

/// <summary>A silent output that remembers what it was asked to play, for a test to read.</summary>
public sealed class HeadlessAudio : IAudioOutput
{
    /// <summary>Every voice started so far, oldest first.</summary>
    public List<SilentVoice> played { get; } = [];

    /// <summary>The voices that a player would hear now.</summary>
    public IEnumerable<SilentVoice> audible =>
        played.Where(voice => voice is { isFinished: false, isPaused: false, volume: > 0 });

    /// <summary>A game that quits falls silent; a voice that went on would be timed by the next launch's clock.</summary>
    public void stopAll() => played.ForEach(voice => voice.stop());

    public IVoice play(AudioClip clip, float volume, bool loop)
    {
        played.Add(new SilentVoice(clip, volume, loop));
        return played[^1];
    }
}
