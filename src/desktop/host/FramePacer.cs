using static SDL.SDL3;

namespace Zemora.Desktop;

/// <summary>Measures frames and sleeps away what is left of each, so an easy scene costs little power.</summary>
internal sealed class FramePacer
{
    private const ulong NANOSECONDS = 1_000_000_000;
    private const int USUAL_RATE = 60;

    private ulong m_frameStart = SDL_GetTicksNS();
    private ulong m_due;

    /// <summary>Returns the seconds since the last frame began.</summary>
    public float beginFrame()
    {
        ulong previous = m_frameStart;
        m_frameStart = SDL_GetTicksNS();
        return (m_frameStart - previous) / (float)NANOSECONDS;
    }

    public void sleepUntilNextFrame(int framesPerSecond)
    {
        // Counting from when the frame was due makes up for oversleeping; a late frame starts the count again.
        ulong now = SDL_GetTicksNS();
        m_due = Math.Max(m_due + NANOSECONDS / (ulong)(framesPerSecond > 0 ? framesPerSecond : USUAL_RATE), now);
        SDL_DelayNS(m_due - now);
    }
}
