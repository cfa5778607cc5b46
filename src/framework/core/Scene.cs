/*
 * Start and frame callbacks pass through guard, which logs an exception instead of letting it out,
 * so nothing here stops updates after initialize has failed. A subclass calls initStateMachine to
 * gain a machine. Until then update does nothing, while the state getters fail an assertion and
 * return -1.
 */
namespace Tavlib;

/// <summary>The root component of a scene. It sets the scene up once and runs its state machine every frame.</summary>
public class Scene : DisposableBehaviour, ISceneRoot
{
    private const int NO_STATE = -1;

    [Authored] protected UIScene? m_ui;
    protected StateMachine? m_stateMachine;

    /// <summary>
    /// Null when there is no UI and also when the UI is not a T.
    /// </summary>
    public T? getUI<T>() where T : UIScene => m_ui as T;

    public void setStateMachineCase(int type, params object[] args) => checkStateMachine()?.setCase(type, args);

    public int getCurStateMachineCase() => checkStateMachine()?.curType ?? NO_STATE;

    public int getOldStateMachineCase() => checkStateMachine()?.oldType ?? NO_STATE;

    /// <summary>Runs once, before the first <see cref="update"/>. A subclass calls this first.</summary>
    public virtual void initialize() => m_ui?.initialize();

    public virtual void update() => m_stateMachine?.update();

    protected void initStateMachine<T>(int defaultType, params object[] args) where T : StateMachine, new()
    {
        // Stored before setCase runs, so a first case whose begin calls the scene's state methods
        // already finds the machine.
        m_stateMachine = new T();
        m_stateMachine.initialize(args);
        m_stateMachine.setCase(defaultType);
    }

    protected override void onStarted() => guard(static scene => scene.initialize());

    protected override void onFrame() => guard(static scene => scene.update());

    protected override void Dispose(bool disposing)
    {
        if (disposing && m_ui.isAlive())
            m_ui.Dispose();
    }

    private void guard(Action<Scene> step)
    {
        try
        {
            step(this);
        }
        catch (Exception e)
        {
            Console.exception(e);
        }
    }

    private StateMachine? checkStateMachine()
    {
        Console.assert(m_stateMachine is not null, "m_stateMachine is null");
        return m_stateMachine;
    }
}
