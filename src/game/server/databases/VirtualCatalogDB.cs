namespace Game;

/// <summary>The hearts that all objects ever built add to each win.</summary>
public sealed class VirtualCatalogDB : IGameDB
{
    private int m_cumulativePoint;

    public static eVirtualDB key => eVirtualDB.CATALOG;
    public int cumulativePoint { get => m_cumulativePoint; set => m_cumulativePoint = value; }

    public string getName() => key.ToString();

    public bool isWhole() => Stored.isCount(m_cumulativePoint);
}
