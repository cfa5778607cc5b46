namespace Game;

/// <summary>The stock, next card to be drawn first. Nothing can be dropped on it.</summary>
public sealed class UIWasteDeck : UIDeck;
