using System.Reflection;

namespace Zemora.Engine;

/// <summary>A moment of a clip that calls the method of this name on the components of the animator's node.</summary>
internal sealed class ClipEvent(float time, YamlValue place)
{
    public float time { get; } = time;
    public string method { get; } = place.text;

    public Action bind(Node node)
    {
        Action? listeners = null;
        foreach (var component in node.components)
            listeners += Reflect.methods(component.GetType()).LastOrDefault(fits)?.CreateDelegate<Action>(component);
        return listeners ?? throw place.error($"no component of '{Excerpt.of(node.path)}' has a method 'void {Excerpt.of(method)}()'");
    }

    private bool fits(MethodInfo candidate) =>
        candidate.Name == method && candidate.ReturnType == typeof(void) && candidate.GetParameters().Length == 0;
}
