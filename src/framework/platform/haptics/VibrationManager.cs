/*
 * Turns an intensity or a duration into a vibration. An intensity first becomes milliseconds, so
 * both forms end in vibrate(long), which asks isEnable on each call before it reaches the
 * Vibration object. initialize picks that object for the platform; until it is called, the plain
 * Vibration from the field's initializer serves.
 */
namespace Tavlib;

/// <summary>Vibrates for a duration or with an intensity, while the derived manager allows it.</summary>
public abstract class VibrationManager<T> : NonMonoSingleton<T>, IDisposable where T : class, new()
{
    public enum eIntensity { High, Mid, Low }

    public enum ePlatform { Other, Android, Ios }

    private Vibration m_vibration = new();

    public abstract bool isEnable();

    public virtual void initialize(ePlatform platform) => m_vibration = platform switch
    {
        ePlatform.Android => createAndroid(),
        ePlatform.Ios => createIos(),
        _ => new Vibration(),
    };

    public virtual void vibrate(eIntensity intensity) => vibrate(getIntensityDuration(intensity));

    public virtual void vibrate(long duration)
    {
        Console.assert(duration > 0, "invalid vibrate duration {0}", duration);
        if (isEnable())
            m_vibration.vibrate(duration);
    }

    /// <summary>In milliseconds.</summary>
    public virtual long getIntensityDuration(eIntensity intensity)
    {
        // Mid gives 80, for example. An undefined value gives 0, which is logged below and then
        // fails the duration assertion when vibrate(eIntensity) passes it on.
        long duration = intensity switch { eIntensity.High => 150, eIntensity.Mid => 80, eIntensity.Low => 20, _ => 0 };
        if (duration == 0)
            Console.error("Invalid vibration intensity {0}", intensity);
        return duration;
    }

    public virtual void Dispose() => Dispose(true);

    protected virtual Vibration createAndroid() => new VibrationAndroid();

    protected virtual Vibration createIos() => new VibrationIos();

    protected virtual void Dispose(bool disposing)
    {
    }
}
