namespace Zemora.Engine;

/// <summary>The host's loudspeaker. It mixes any number of voices.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip from its beginning, without waiting for it to be decoded.</summary>
    IVoice play(AudioClip clip, float volume, bool loop);
}

/// <summary>One playing of a clip.</summary>
public interface IVoice
{
    /// <summary>True once it has played to its end or been stopped.</summary>
    bool isFinished { get; }
    bool isPaused { get; set; }
    float volume { get; set; }

    void stop();
}
