namespace Zemora.Tools;

/// <summary>The shared UI kit, all in one window.</summary>
public sealed class KitShots : IShotSource
{
    public IEnumerable<Shot> shots =>
    [
        new("kit", studio =>
        {
            var canvas = new Node("Canvas").addComponent<Canvas>();
            Content.load<Node>("Templates/Kit/Sampler")!.clone(canvas.node);
            studio.host.run(seconds: 1);
        }),
    ];
}
