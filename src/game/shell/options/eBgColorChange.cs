namespace Game;

/// <summary>Whether each deal gets a random table colour or keeps the player's.</summary>
public enum eBgColorChange
{
    Auto = 0,
    Manual = 1,
}
