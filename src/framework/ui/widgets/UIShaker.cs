namespace Tavlib;

/// <summary>Shakes its node in the authored way.</summary>
public class UIShaker : Component
{
    [Authored] private ObjectShaker.Data m_data;

    private readonly ObjectShaker m_shaker = new();

    public void run()
    {
        stop();
        m_shaker.run(m_data with { owner = this });
    }

    public void stop() => m_shaker.stop();
}
