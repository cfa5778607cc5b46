namespace Zemora.Engine;

/// <summary>Something that cameras draw. It joins <see cref="World.drawables"/> while it is enabled.</summary>
public interface IWorldDrawable
{
    Node node { get; }

    void draw(DrawList list);
}

/// <summary>The enabled parts of the 3D scene, by kind.</summary>
public static class World
{
    private static readonly RunLocal<Members> m_members = new(() => new Members());

    /// <summary>In drawing order: the lowest depth first.</summary>
    public static List<Camera> cameras => m_members.value.cameras;

    public static List<IWorldDrawable> drawables => m_members.value.drawables;

    internal static List<Terrain> terrains => m_members.value.terrains;
    internal static List<Trigger> triggers => m_members.value.triggers;
    internal static List<SunLight> suns => m_members.value.suns;
    internal static List<Atmosphere> atmospheres => m_members.value.atmospheres;

    /// <summary>Whether a layer is in a mask of one bit a layer.</summary>
    public static bool isInMask(int layer, int mask) => (mask & 1 << layer) != 0;

    private sealed class Members
    {
        public readonly List<Camera> cameras = [];
        public readonly List<IWorldDrawable> drawables = [];
        public readonly List<Terrain> terrains = [];
        public readonly List<Trigger> triggers = [];
        public readonly List<SunLight> suns = [];
        public readonly List<Atmosphere> atmospheres = [];
    }
}
