namespace Zemora.Tools;

/// <summary>The last steps of a soak, to print with its failure.</summary>
public sealed class StepLog(int capacity)
{
    private readonly Queue<string> m_steps = new();

    public void add(double minutes, string where, string step)
    {
        if (m_steps.Count == capacity)
            m_steps.Dequeue();
        m_steps.Enqueue($"{(int)minutes,4}:{minutes % 1 * 60:00.0}  {where,-34} {step}");
    }

    public IEnumerable<string> steps => m_steps;
}
