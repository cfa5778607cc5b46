/*
 * Empty hooks that the machine calls on a switch and on update; subclasses override what they
 * need.
 */
namespace Tavlib;

/// <summary>One state of a <see cref="StateMachine"/>.</summary>
public class StateMachineCase(StateMachine stateMachine)
{
    protected readonly StateMachine m_stateMachine = stateMachine;

    public virtual void begin(object[] args)
    {
    }

    public virtual void end()
    {
    }

    public virtual void update()
    {
    }

    /// <summary>
    /// Switches before returning, so this case's end has already run.
    /// </summary>
    public void setCase(int type, params object[] args) => m_stateMachine.setCase(type, args);
}
