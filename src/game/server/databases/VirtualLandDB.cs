namespace Game;

/// <summary>The player's lands and how far each is built.</summary>
public sealed class VirtualLandDB : IGameDB
{
    private VirtualLands m_lands = new();

    public static eVirtualDB key => eVirtualDB.LAND;
    public VirtualLands lands => m_lands;
    public int playLandId => m_lands.playLandId;

    public string getName() => key.ToString();

    public bool isWhole() => m_lands.isWhole();

    public void initialize() => m_lands.initialize();
}
