namespace Zemora.Engine;

/// <summary>Replaces everything but the persistent objects with the children of a file in "Scenes/".</summary>
public static class Scenes
{
    private static readonly RunLocal<string> m_currentName = new(() => "");

    public static string currentName => m_currentName.value;

    /// <summary>
    /// Whether every scene must have a root object with an <see cref="ISceneRoot"/>, as the game's own scenes do; one that
    /// builds without it is damaged. On unless a program that loads scenes made to try out a single piece turns it off, so
    /// that no program of the game can lose the check by leaving a line out.
    /// </summary>
    public static bool areRootsRequired { get; set; } = true;

    /// <summary>Loads within the call: the old scene's destroy hooks run, then the new one's creation hooks.</summary>
    public static void load(string name) => enter(read(name));

    /// <summary>Loads over the next frames, so that a loading screen can move between the heavy steps.</summary>
    public static Operation loadAsync(string name)
    {
        Node? scene = null;
        var operation = new Operation();
        operation.run(() => Content.yaml(pathOf(name)), () => scene = read(name), () => enter(scene!));
        return operation;
    }

    private static string pathOf(string name) => $"Scenes/{name}";

    /// <summary>The scene as its file builds it, dormant, and checked to be whole: what <see cref="load"/> enters.</summary>
    public static Node read(string name)
    {
        var scene = Content.load<Node>(pathOf(name)) ?? throw new ContentException(pathOf(name) + ".yaml", 1, "the file is missing");
        if (areRootsRequired && !scene.children.Any(root => root.components.Any(component => component is ISceneRoot)))
            throw new ContentException(pathOf(name) + ".yaml", "damaged: no object of the scene sets it going");
        return scene;
    }

    private static void enter(Node scene)
    {
        var roots = Cloner.copy(scene).children.ToArray();
        Stage.destroyRoots(includePersistent: false);
        m_currentName.value = scene.name;

        // The whole scene is in place before its first hook runs, so that any object can look for any other.
        List<Component> created = [];
        foreach (var root in roots)
        {
            root.wake(null);
            root.propagateActive(created);
        }
        Component.refreshAll(created);
    }
}
