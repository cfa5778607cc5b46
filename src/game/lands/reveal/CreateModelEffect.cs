namespace Game;

/// <summary>The puff in which a model shows up.</summary>
public sealed class CreateModelEffect : GameParticlePool;
