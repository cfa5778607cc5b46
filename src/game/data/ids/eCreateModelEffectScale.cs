namespace Game;

/// <summary>The size of the effect that a model appears with.</summary>
public enum eCreateModelEffectScale
{
    None = 0,
    Small = 1,
    Medium = 2,
    Large = 3,
}
