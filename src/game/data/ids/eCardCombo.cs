namespace Game;

/// <summary>The grades of a run of quick moves.</summary>
public enum eCardCombo
{
    Good = 0,
    Great = 1,
    Perfect = 2,
    None = 3,
}
