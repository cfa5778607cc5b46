namespace Game;

/// <summary>The game's end-of-frame message queue.</summary>
public sealed class GameMsgManager : UnityMsgManager<GameMsgManager>;
