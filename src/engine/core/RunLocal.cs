namespace Zemora.Engine;

/// <summary>A static value that lasts for one run of the game and is fresh again at the next launch.</summary>
public sealed class RunLocal<T>(Func<T>? create = null)
{
    private T m_value = default!;
    private int m_run = -1;

    public T value
    {
        get
        {
            if (m_run != App.run)
                value = create == null ? default! : create();
            return m_value;
        }
        set
        {
            m_value = value;
            m_run = App.run;
        }
    }
}
