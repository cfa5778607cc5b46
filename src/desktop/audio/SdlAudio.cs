/*
 * Opens the default playback device and feeds its voices from a background thread. A call to play
 * makes a voice and queues it; feed takes it from the queue, opens its reader and tops it up until
 * it is finished. The list of playing voices and their readers belong to the feeder alone, while
 * the queue, the wake event, the two flags and the voices are shared between threads. Dispose
 * comes last, since it ends the thread and closes the device.
 */
using System.Collections.Concurrent;
using SDL;
using static SDL.SDL3;

namespace Zemora.Desktop;

/// <summary>
/// Plays through the default audio device. SDL mixes one stream for each voice; a thread of ours decodes and keeps the
/// streams topped up, so neither a frame nor the mixer ever waits for a decoder.
/// </summary>
public sealed unsafe class SdlAudio : IAudioOutput, IDisposable
{
    private const int FEED_INTERVAL_MS = 40;
    private const int SAMPLE_RATE = 44100;

    private readonly SDL_AudioDeviceID m_device;
    private readonly ConcurrentQueue<SdlVoice> m_started = new();
    private readonly AutoResetEvent m_wake = new(false);
    private readonly ClipDecoder m_decoder = new();
    private readonly Thread m_feeder;
    private volatile bool m_isSuspended;
    private volatile bool m_isClosing;

    private SdlAudio(SDL_AudioDeviceID device)
    {
        m_device = device;
        m_feeder = new Thread(feed) { Name = "Audio feeder", IsBackground = true };
        m_feeder.Start();
    }

    /// <summary>Null when there is no device.</summary>
    public static SdlAudio? tryOpen(out string problem)
    {
        var wanted = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = SAMPLE_RATE };
        bool hasDriver = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        var device = hasDriver ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted) : 0;
        // Read on success too, so the text matters only when the result is null.
        problem = SDL_GetError() ?? "";
        return device == 0 ? null : new SdlAudio(device);
    }

    public IVoice play(AudioClip clip, float volume, bool loop)
    {
        var voice = new SdlVoice(m_device, clip, loop) { volume = volume, isPaused = false };
        m_started.Enqueue(voice);
        // With nothing playing the feeder waits without a time limit, so a new voice would stay
        // silent without this.
        m_wake.Set();
        return voice;
    }

    /// <summary>Holds every voice where it is while the application is paused.</summary>
    public void setSuspended(bool isSuspended)
    {
        // Set before the wake, so that the feeder sees the new state when it chooses its next
        // wait.
        m_isSuspended = isSuspended;
        _ = isSuspended ? SDL_PauseAudioDevice(m_device) : SDL_ResumeAudioDevice(m_device);
        m_wake.Set();
    }

    public void Dispose()
    {
        m_isClosing = true;
        m_wake.Set();
        // The feeder still uses the event and the voices, so it must have ended before the event
        // and the device are closed.
        m_feeder.Join();
        m_wake.Dispose();
        SDL_CloseAudioDevice(m_device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private void feed()
    {
        List<(SdlVoice voice, ISampleReader reader)> playing = [];
        while (!m_isClosing)
        {
            while (m_started.TryDequeue(out var voice))
                playing.Add((voice, m_decoder.open(voice.clip)));
            // Runs backwards, so that removing an entry does not shift those still to be visited.
            for (int i = playing.Count - 1; i >= 0; i--)
            {
                var (voice, reader) = playing[i];
                voice.topUp(reader);
                if (!voice.isFinished)
                    continue;
                reader.Dispose();
                playing.RemoveAt(i);
            }
            // While nothing plays or the device is suspended, only a Set ends the wait. The event
            // remembers a Set made during the pass above, so a voice queued meanwhile is picked up
            // at once.
            m_wake.WaitOne(playing.Count == 0 || m_isSuspended ? Timeout.Infinite : FEED_INTERVAL_MS);
        }
        // Voices queued but never taken up are stopped along with those that were playing.
        foreach (var voice in playing.Select(entry => entry.voice).Concat(m_started))
            voice.stop();
    }
}
