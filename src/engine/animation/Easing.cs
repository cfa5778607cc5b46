namespace Zemora.Engine;

/// <summary>How a curve travels from one key to the next.</summary>
public enum eEase
{
    Linear,
    In,
    Out,
    InOut,
    InBack,
    OutBack,
    OutBounce,
    OutElastic,

    /// <summary>Holds the earlier value, and jumps at the key.</summary>
    Step,

    /// <summary>Flows through the keys without stopping at them, and eases at the first and the last.</summary>
    Spline,
}

/// <summary>The shapes of the eases.</summary>
public static class Easing
{
    private const float OVERSHOOT = 1.7f;

    /// <summary>Maps progress from 0 to 1 onto eased progress, which may overshoot on its way to 1.</summary>
    public static float apply(this eEase ease, float t) => ease switch
    {
        _ when t >= 1 => 1,
        eEase.In => t * t,
        eEase.Out => 1 - (1 - t) * (1 - t),
        eEase.InOut or eEase.Spline => t * t * (3 - 2 * t),
        eEase.InBack => t * t * ((OVERSHOOT + 1) * t - OVERSHOOT),
        eEase.OutBack => 1 - eEase.InBack.apply(1 - t),
        eEase.OutBounce => 1 - MathF.Abs(MathF.Cos(t * t * 2.5f * MathF.PI)) * (1 - t * t) * MathF.Exp(-2 * t * t),
        eEase.OutElastic => 1 - MathF.Cos(t * 5 * MathF.PI) * (1 - t) * MathF.Exp(-4 * t),
        eEase.Step => 0,
        _ => t,
    };
}
