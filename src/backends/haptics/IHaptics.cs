namespace Zemora.Backends;

/// <summary>The haptic patterns, as the Vibration table numbers them.</summary>
public enum eHaptic { Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact, None }

/// <summary>The device's vibrator.</summary>
public interface IHaptics
{
    void play(eHaptic pattern);

    /// <param name="milliseconds">One duration, or pauses and pulses in turn.</param>
    /// <param name="repeatFrom">The index at which the durations start again, or -1.</param>
    void vibrate(long[] milliseconds, int repeatFrom = -1);

    void cancel();
}
