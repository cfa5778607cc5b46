using System.Diagnostics.CodeAnalysis;

namespace Zemora.Engine;

/// <summary>The one test for a reference that may have outlived its object.</summary>
public static class Liveness
{
    public static bool isAlive([NotNullWhen(true)] this Node? node) => node is { isDestroyed: false };
    public static bool isAlive([NotNullWhen(true)] this Component? component) => component is { isDestroyed: false };
}
