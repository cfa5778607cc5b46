namespace Tavlib;

/// <summary>A rule that particles are nudged towards, many times each step.</summary>
public abstract class Constraint
{
    public abstract void Relax(float deltaTime, float stepCoef);
}
