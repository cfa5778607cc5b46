/*
 * Property initialisers make the host and then the canvas node before the constructor adds the
 * Canvas component; show runs a frame after cloning, so tests get nodes already laid out.
 */
namespace Zemora.Engine.Tests;

/// <summary>A running game with one empty canvas.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest() => canvas.addComponent<Canvas>();

    protected HeadlessHost host { get; } = new(contentOverlays: Fixtures.folder);
    protected Node canvas { get; } = new("Canvas");
    protected ScriptedPointer pointer => host.pointer;

    public void Dispose() => host.Dispose();

    protected Node show(string yaml)
    {
        var node = Node.parseTemplate(yaml).clone(canvas);
        host.step();
        return node;
    }

    protected static Vector2 centerOf(Node node) => ScriptedPointer.centerOf(node);
}
