namespace Game.Tests;

/// <summary>How much of the game's introductions a player has behind them. All but a new one begin with the fast intro.</summary>
public enum eProfile
{
    New,
    NarrativeSeen,
    GameTutorialDone,

    /// <summary>Nothing is left to explain.</summary>
    Seasoned,
}
