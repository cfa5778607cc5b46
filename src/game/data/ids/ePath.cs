namespace Game;

/// <summary>The Path rows that code names.</summary>
public enum ePath
{
    Rtd = 1003,
}
