namespace Zemora.Engine;

/// <summary>The output of a machine without an audio device.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public IVoice play(AudioClip clip, float volume, bool loop) => new SilentVoice(clip, volume, loop);
}
