namespace Tavlib;

#pragma warning disable RS0030 // Its whole purpose is to be a second generator, whose draws leave the game's sequence alone.

/// <summary>A random source apart from the engine's, seeded from the wall clock. Upper bounds are excluded.</summary>
public static class SystemRandom
{
    private const float STEPS_PER_UNIT = 1000000;

    private static readonly RunLocal<Random> m_random = new(() => new Random(unchecked((int)Clock.now.Ticks + 1)));

    public static int range(int min, int max) => m_random.value.Next(min, max);

    public static int range(int max) => range(0, max);

    public static float range(float min, float max) =>
        range((int)(min * STEPS_PER_UNIT), (int)(max * STEPS_PER_UNIT)) / STEPS_PER_UNIT;

    public static int value() => m_random.value.Next();
}
