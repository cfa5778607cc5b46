namespace Game;

// The UI roots of the scenes that show nothing of their own.

public sealed class UIStartScene : UIGameScene;

public sealed class UILoadingLandScene : UIGameScene;
