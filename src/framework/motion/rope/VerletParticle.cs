namespace Tavlib;

/// <summary>A point of a rope. Its velocity is the step from <see cref="lastPos"/> to <see cref="pos"/>.</summary>
public class VerletParticle(Vector3 position)
{
    public Vector3 pos = position;
    public Vector3 lastPos = position;
}
