using System.Globalization;

namespace Tavlib;

/// <summary>The base of the window tweens. They use unscaled time, so windows open and close while the game is paused.</summary>
public class UIEvent
{
    private readonly StateFunction m_state = new();
    private bool m_isRun;
    private Action? m_callback;

    public virtual void initialize(params object?[] args) => initState();

    /// <summary>Starts the tween, or starts it over; the callback of an unfinished run is dropped.</summary>
    public virtual void run(Node? eventObject, Action? callback)
    {
        Console.assert(eventObject is not null, "eventObject is null");
        m_isRun = true;
        m_callback = callback;
    }

    public virtual void update()
    {
        if (m_isRun)
            m_state.update();
    }

    protected virtual void initState()
    {
    }

    protected void end()
    {
        m_isRun = false;
        m_callback?.Invoke();
    }

    protected void addStateCase(int type, StateFunctionCase stateFunctionCase) => m_state.addCase(type, stateFunctionCase);

    protected void setStateCase(int type, params object[] args) => m_state.setCase(type, args);

    protected static float toFloat(object? number) => Convert.ToSingle(number, CultureInfo.InvariantCulture);
}
