namespace Tavlib;

/// <summary>Drives a vibrator by duration, in milliseconds. This base is for a platform without one.</summary>
public class Vibration
{
    public virtual void vibrate(long duration)
    {
    }

    /// <param name="repeat">The index at which the pattern starts again, or -1.</param>
    public virtual void vibrate(long[] pattern, int repeat)
    {
    }

    public virtual void cancel()
    {
    }
}

/// <summary>For a vibrator that takes durations and patterns.</summary>
public class VibrationAndroid : Vibration
{
    public override void vibrate(long duration) => Platform.haptics.vibrate([duration]);
    public override void vibrate(long[] pattern, int repeat) => Platform.haptics.vibrate(pattern, repeat);
    public override void cancel() => Platform.haptics.cancel();
}

/// <summary>For a vibrator that has only one standard buzz.</summary>
public class VibrationIos : Vibration
{
    public override void vibrate(long duration) => Platform.haptics.play(eHaptic.HeavyImpact);
    public override void vibrate(long[] pattern, int repeat) => vibrate(0);
}
