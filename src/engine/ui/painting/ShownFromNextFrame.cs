namespace Zemora.Engine;

/// <summary>
/// Keeps a node with all below it out of the picture in the frame it was added in. A window that is built in one frame and
/// first painted in the next spreads its cost over two, which the player sees as a smooth opening rather than a stall.
/// </summary>
public sealed class ShownFromNextFrame : Component, IPenEffect
{
    private readonly long m_addedIn = Clock.frame;

    Pen IPenEffect.apply(in Pen pen) => Clock.frame > m_addedIn ? pen : pen.faded(0);
}
