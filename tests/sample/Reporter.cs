/*
 * Turns input, scrolling, pausing and sound into console lines that a process outside can follow.
 * The frame callback polls the input and the list, while a press starts two routines that report
 * later: one once the frame is drawn, one once the speaker is quiet. The press count lives only in
 * a field until the quit stores it.
 */
namespace Zemora.Sample;

/// <summary>Prints a line for each thing that reaches the game, and keeps its count of presses in memory until the quit.</summary>
public sealed class Reporter : Component
{
    [Authored] private AudioSource m_speaker = null!;
    [Authored] private AudioClip m_pressSound = null!;
    [Authored] private ScrollArea m_list = null!;

    private int m_presses;
    private int m_backs;
    private long m_pausedInFrame;
    private string m_listEnd = "";

    protected override void onStarted() => startRoutine(coReportReadiness());

    protected override void onFrame()
    {
        if (Input.wasBackPressed)
            Console.WriteLine($"back {++m_backs}");
        if (Input.wasPointerPressed)
            Console.WriteLine("pointer held");
        if (Input.wasPointerReleased)
            Console.WriteLine("pointer released");

        // Between the ends the last reported end stands, so going from top to 0.5 and back to top
        // prints nothing.
        string listEnd = m_list.normalizedPosition switch { > 0.99f => "top", < 0.01f => "bottom", _ => m_listEnd };
        if (listEnd != m_listEnd)
            Console.WriteLine($"list at {m_listEnd = listEnd}");
    }

    protected override void onAppPause(bool isPaused)
    {
        Console.WriteLine(isPaused ? "paused" : $"resumed {Clock.frame - m_pausedInFrame} frames later");
        // Set on pausing and resuming alike; the resume line reads it first, so pausing in frame
        // 100 and resuming in 103 prints 3.
        m_pausedInFrame = Clock.frame;
    }

    protected override void onAppQuit() => Prefs.setInt("presses", m_presses);

    private void onPress()
    {
        Console.WriteLine($"press {++m_presses}");
        m_speaker.playOneShot(m_pressSound);
        startRoutine(coReportFrameSize());
        startRoutine(coReportSilence());
    }

    private void onTyped(string text) => Console.WriteLine($"typed {text}");

    private IEnumerator coReportReadiness()
    {
        yield return Wait.endOfFrame;
        Console.WriteLine("ready");
        yield return Wait.until(() => Ui.isEditingText);
        // The host turns text input on after the frame.
        yield return null;
        Console.WriteLine("editing");
    }

    private IEnumerator coReportFrameSize()
    {
        yield return Wait.endOfFrame;
        var frame = Screen.capture();
        // The picture just drawn, not a black buffer that the frame never reached.
        var pixels = frame.pixels;
        int lit = 0;
        // Four bytes make a pixel, and one of its first three above zero counts it as lit. "Drawn"
        // needs more than half: at 100x100, 5001 pixels.
        for (int i = 0; i < pixels.Length; i += 4)
            lit += pixels[i] + pixels[i + 1] + pixels[i + 2] > 0 ? 1 : 0;
        Console.WriteLine($"frame {frame.width}x{frame.height} {(lit * 2 > frame.width * frame.height ? "drawn" : "blank")}");
    }

    private IEnumerator coReportSilence()
    {
        yield return Wait.until(() => !m_speaker.isPlaying);
        Console.WriteLine("sound ended");
    }
}
