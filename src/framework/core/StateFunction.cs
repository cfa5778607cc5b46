/*
 * Wraps each set of callbacks in a private Case and hands it to an inner machine, which does the
 * switching; a missing callback is skipped.
 */
namespace Tavlib;

/// <summary>A <see cref="StateMachine"/> whose states are callbacks rather than classes.</summary>
public class StateFunction
{
    private sealed class Case(StateMachine owner, StateFunctionCase callbacks) : StateMachineCase(owner)
    {
        public override void begin(object[] args) => callbacks.begin?.Invoke(args);

        public override void end() => callbacks.end?.Invoke();

        public override void update() => callbacks.update?.Invoke();
    }

    private readonly StateMachine m_machine = new();

    public int curType => m_machine.curType;

    public virtual void initialize() => m_machine.initialize();

    /// <summary>
    /// A type already added is reported as an error and keeps its first callbacks, since the
    /// machine adds with TryAdd.
    /// </summary>
    public void addCase(int type, StateFunctionCase stateFunctionCase) =>
        m_machine.addCase(type, new Case(m_machine, stateFunctionCase));

    public void setCase(int type, params object[] args) => m_machine.setCase(type, args);

    public virtual void update() => m_machine.update();
}
