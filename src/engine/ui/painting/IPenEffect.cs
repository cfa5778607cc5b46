namespace Zemora.Engine;

/// <summary>
/// A component that changes how its node and all below it are drawn, leaving their own colours and places alone.
/// </summary>
internal interface IPenEffect
{
    Pen apply(in Pen pen);
}
