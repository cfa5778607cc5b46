using SDL;
using static SDL.SDL3;

namespace Zemora.Desktop;

/// <summary>One SDL audio stream. The main thread steers it and the feeder thread fills it.</summary>
internal sealed unsafe class SdlVoice : IVoice
{
    // Long enough to outlast a garbage collection or a busy machine. Volume and pause act on the output, so they do not lag.
    private const float QUEUED_SECONDS = 0.5f;
    private const int FRAMES_PER_READ = 2048;

    private readonly Lock m_lock = new();
    private readonly SDL_AudioDeviceID m_device;
    private readonly bool m_loop;
    private SDL_AudioStream* m_stream;
    private bool m_isFullyQueued;

    public SdlVoice(SDL_AudioDeviceID device, AudioClip clip, bool loop)
    {
        m_device = device;
        m_loop = loop;
        this.clip = clip;
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = clip.channels, freq = clip.sampleRate };
        m_stream = SDL_CreateAudioStream(&format, &format);
    }

    public AudioClip clip { get; }
    public bool isFinished => m_stream == null;

    public float volume
    {
        get;
        set
        {
            field = value;
            lock (m_lock)
            {
                if (!isFinished)
                    SDL_SetAudioStreamGain(m_stream, value);
            }
        }
    }

    /// <summary>A stream that is not bound to the device keeps its place; a new one starts so.</summary>
    public bool isPaused
    {
        get;
        set
        {
            lock (m_lock)
            {
                if (field == value || isFinished)
                    return;
                field = value;
                if (value)
                    SDL_UnbindAudioStream(m_stream);
                else
                    SDL_BindAudioStream(m_device, m_stream);
            }
        }
    } = true;

    private int queuedBytes
    {
        get
        {
            lock (m_lock)
                return isFinished ? 0 : SDL_GetAudioStreamQueued(m_stream);
        }
    }

    public void stop()
    {
        lock (m_lock)
        {
            SDL_DestroyAudioStream(m_stream);
            m_stream = null;
        }
    }

    /// <summary>Queues more of the clip, and ends the voice when all of it has been played. Decoding holds no lock.</summary>
    public void topUp(ISampleReader reader)
    {
        Span<float> samples = stackalloc float[FRAMES_PER_READ * clip.channels];
        float wantedBytes = QUEUED_SECONDS * clip.sampleRate * clip.channels * sizeof(float);
        while (!isFinished && !m_isFullyQueued && queuedBytes < wantedBytes)
        {
            int count = reader.read(samples);
            if (count == 0 && m_loop)
            {
                reader.rewind();
                count = reader.read(samples);
            }
            queue(samples[..count]);
        }
        if (m_isFullyQueued && queuedBytes == 0)
            stop();
    }

    private void queue(ReadOnlySpan<float> samples)
    {
        m_isFullyQueued = samples.IsEmpty;
        lock (m_lock)
        {
            if (isFinished)
                return;
            fixed (float* data = samples)
            {
                if (m_isFullyQueued)
                    SDL_FlushAudioStream(m_stream);
                else if (!SDL_PutAudioStreamData(m_stream, (nint)data, samples.Length * sizeof(float)))
                    stop();
            }
        }
    }
}
