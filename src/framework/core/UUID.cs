namespace Tavlib;

/// <summary>Hands out the numbers 1, 2, 3 and so on.</summary>
public class UUID
{
    private int m_uuid;

    public void initialize() => m_uuid = 0;

    public int make() => ++m_uuid;
}
