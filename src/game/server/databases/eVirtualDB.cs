namespace Game;

/// <summary>The player's databases. A member's name is the database's key in the preference store.</summary>
public enum eVirtualDB
{
    USER = 0,
    SOLITAIRE = 1,
    ITEM = 2,
    LANDOBJECT = 3,
    LAND = 4,
    PLAY = 5,
    ADS = 6,
    MISSION = 7,
    STATISTICS = 8,
    CARD = 9,
    DAILYBONUS = 10,
    CATALOG = 11,
}
