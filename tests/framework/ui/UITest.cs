/*
 * Builds widgets from YAML: make clones a parsed template onto the canvas and returns the
 * component asked for, which the root node must carry, while part finds one by its path below an
 * owner.
 */
namespace Tavlib.Tests;

/// <summary>Gives each test a canvas to put widgets on.</summary>
public abstract class UITest : FrameworkTest
{
    protected UITest() => canvas = Node.parseTemplate("{tag: MainCanvas, Canvas: }").clone();

    protected Node canvas { get; }

    protected T make<T>(string yaml) where T : Component => Node.parseTemplate(yaml).clone(canvas).getComponent<T>()!;

    protected static T part<T>(Component owner, string path) where T : Component => owner.node.find(path)!.getComponent<T>()!;

    protected static string[] shownChildren(Component owner) =>
        [.. owner.node.children.Where(child => child.activeSelf).Select(child => child.name)];
}
