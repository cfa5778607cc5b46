namespace Tavlib;

/// <summary>States keyed by number, each an object. It switches only when asked, and then at once.</summary>
public class StateMachine
{
    private readonly Dictionary<int, StateMachineCase> m_cases = [];
    private StateMachineCase? m_curCase;

    public int curType { get; private set; } = -1;

    public int oldType { get; private set; } = -1;

    /// <summary>A subclass calls this first and then adds its cases.</summary>
    public virtual void initialize(params object[] args) => curType = -1;

    public void addCase(int type, StateMachineCase stateMachineCase)
    {
        if (!m_cases.TryAdd(type, stateMachineCase))
            Console.error("Failed addCase(), {0} type is already exist", type);
    }

    /// <summary>Ends the current case and begins that of <paramref name="type"/>, even when they are the same.</summary>
    public void setCase(int type, params object[] args)
    {
        Console.assert(type >= 0);

        // A case is let go before it ends, because its end may switch as well; whatever that begins is ended in turn.
        while (m_curCase is { } ending)
        {
            m_curCase = null;
            ending.end();
        }

        oldType = curType;
        curType = type;
        if (m_cases.TryGetValue(type, out m_curCase))
            m_curCase.begin(args);
        else
            Console.error("Failed setCase(), {0} type is not found", type);
    }

    public virtual void update() => m_curCase?.update();
}
