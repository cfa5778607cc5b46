namespace Game;

/// <summary>The movement patterns of a land object, by id.</summary>
public sealed class LandObjectPatterns : LandObjectComponents<LandObjectPattern>;
