namespace Zemora.Tools;

/// <summary>The worked example of a 3D scene.</summary>
public sealed class SampleLandShots : IShotSource
{
    public IEnumerable<Shot> shots => [new("sample-land", _ => Content.load<Node>("Templates/World/SampleLand")!.clone(null), showsTexts: false)];
}
