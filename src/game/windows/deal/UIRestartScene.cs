namespace Game;

/// <summary>The blank interface of the scene through which the game starts again.</summary>
public sealed class UIRestartScene : UIGameScene;
