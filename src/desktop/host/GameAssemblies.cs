using System.Reflection;

namespace Zemora.Desktop;

/// <summary>Only content names the game's components, so no code would cause their assemblies to be loaded.</summary>
public static class GameAssemblies
{
    public static void include()
    {
        foreach (string name in (string[])["Zemora.Backends", "Tavlib", "Zemora.Game"])
            ComponentTypes.include(Assembly.Load(name));
    }
}
