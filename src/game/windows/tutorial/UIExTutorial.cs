namespace Game;

/// <summary>The root of an extra template that a tutorial step shows on its target.</summary>
public class UIExTutorial : Component;
