namespace Tavlib;

/// <summary>
/// Ready-made routines for small animations. Those whose callback takes a flag report their target once as they reach it,
/// and again with the flag set a frame later.
/// </summary>
public static class CoroutineHelper
{
    /// <summary>Starts the routine unless the slot is taken. A routine that ends does not free its slot.</summary>
    public static void startCoroutine(Component owner, ref Routine? slot, IEnumerator routine)
    {
        Console.assert(owner is not null, "owner is null");
        slot ??= owner?.startRoutine(routine);
    }

    public static void stopCoroutine(Component owner, ref Routine? slot)
    {
        Console.assert(owner is not null, "owner is null");
        if (slot is not null)
            owner?.stopRoutine(slot);

        slot = null;
    }

    public static Routine pingPongValue(
        Component owner, double curValue, double maxValue, float v, bool isLoop, Action<double, bool>? callback,
        Action? endPingPongCallback = null) =>
        owner.startRoutine(coPingPongValue(owner, curValue, maxValue, v, isLoop, callback, endPingPongCallback));

    public static Routine pingPongAlpha(Component owner, float pingPongTime, Action<float, bool>? callback) =>
        owner.startRoutine(coPingPongAlpha(owner, pingPongTime, callback));

    /// <summary>Raises a value by <paramref name="v"/> each scaled second.</summary>
    public static IEnumerator coValueUp(double curValue, double destValue, float v, Action<double, bool>? callback)
    {
        while (curValue < destValue)
        {
            curValue = Math.Min(curValue + v * Clock.deltaTime, destValue);
            callback?.Invoke(curValue, false);
            yield return null;
        }

        callback?.Invoke(destValue, true);
    }

    /// <summary>Lowers a value by <paramref name="v"/> each scaled second.</summary>
    public static IEnumerator coValueDown(double curValue, double destValue, float v, Action<double, bool>? callback)
    {
        while (curValue > destValue)
        {
            curValue = Math.Max(curValue - v * Clock.deltaTime, destValue);
            callback?.Invoke(curValue, false);
            yield return null;
        }

        callback?.Invoke(destValue, true);
    }

    public static IEnumerator coValueChange(
        Component owner, double curValue, double destValue, float v, Action<double, bool>? callback)
    {
        yield return owner.startRoutine(
            curValue < destValue ? coValueUp(curValue, destValue, v, callback) : coValueDown(curValue, destValue, v, callback));
    }

    public static IEnumerator coPingPongValue(
        Component owner, double curValue, double maxValue, float v, bool isLoop, Action<double, bool>? callback,
        Action? endPingPongCallback = null)
    {
        do
        {
            yield return owner.startRoutine(coValueUp(curValue, maxValue, v, callback));
            yield return owner.startRoutine(coValueDown(maxValue, curValue, v, callback));
            endPingPongCallback?.Invoke();
        }
        while (isLoop);
    }

    /// <summary>From 1 to 0: the alpha of a cover, while what lies under it fades in.</summary>
    public static IEnumerator coFadeInAlpha(float fadeInTime, Action<float, bool>? callback) =>
        coProgress(fadeInTime, true, t => callback?.Invoke(1 - t, false), () => callback?.Invoke(0, true));

    /// <summary>From 0 to 1: the alpha of a cover, while what lies under it fades out.</summary>
    public static IEnumerator coFadeOutAlpha(float fadeOutTime, Action<float, bool>? callback) =>
        coProgress(fadeOutTime, true, t => callback?.Invoke(t, false), () => callback?.Invoke(1, true));

    /// <summary>Runs until it is stopped.</summary>
    public static IEnumerator coPingPongAlpha(Component owner, float pingPongTime, Action<float, bool>? callback)
    {
        while (true)
        {
            yield return owner.startRoutine(coFadeInAlpha(pingPongTime, callback));
            yield return owner.startRoutine(coFadeOutAlpha(pingPongTime, callback));
        }
    }

    public static IEnumerator coWaitUnscaleDeltaTimeWait(float waitTime) => coProgress(waitTime, false, null);

    public static IEnumerator coLerpVector3(
        float runTime, Vector3 a, Vector3 b, bool isScaledDeltaTime, Action<Vector3>? callback) =>
        coProgress(runTime, isScaledDeltaTime, t => callback?.Invoke(Vector3.Lerp(a, b, t)));

    public static IEnumerator coLerp(float runTime, int a, int b, bool isScaledDeltaTime, Action<int>? callback) =>
        coProgress(runTime, isScaledDeltaTime, t => callback?.Invoke((int)((1 - t) * a + t * b)));

    /// <summary>Jolts the main camera across its view a number of times, and puts it back.</summary>
    public static IEnumerator coCameraShake(int shakeCount, float shakeWeight, float shakeSpeed, Action? callback)
    {
        var camera = (Camera.main ?? throw new InvalidOperationException("There is no main camera to shake.")).node;
        var origin = camera.position;
        for (int i = 0; i < shakeCount; i++)
        {
            var offset = Vector3.Lerp(camera.right * Rng.range(-1f, 1f), camera.up * Rng.range(-1f, 1f), Rng.value) * shakeWeight;
            var start = camera.position;
            for (float elapsed = 0, duration = offset.Length() / shakeSpeed; elapsed < duration;)
            {
                elapsed += Clock.smoothDeltaTime;
                camera.position = MathEx.lerp(start, origin + offset, elapsed / duration);
                yield return null;
            }
        }

        camera.position = origin;
        callback?.Invoke();
    }

    /// <summary>Reports the whole seconds left until a deadline in universal ticks, once a second, and then (true, 0).</summary>
    public static IEnumerator coCoolTime(long coolTime, Action<bool, int>? callback)
    {
        int seconds;
        do
        {
            seconds = (int)(new DateTime(coolTime, DateTimeKind.Utc) - Clock.utcNow).TotalSeconds;
            callback?.Invoke(false, seconds);
            yield return Wait.seconds(1);
        }
        while (seconds > 0);

        callback?.Invoke(true, 0);
    }

    /// <summary>Reports, each frame, how much of <paramref name="runTime"/> has passed, ending on exactly 1.</summary>
    public static IEnumerator coProgress(float runTime, bool isScaledDeltaTime, Action<float>? step, Action? done = null)
    {
        for (float elapsed = 0; elapsed < runTime;)
        {
            elapsed += isScaledDeltaTime ? Clock.deltaTime : Clock.unscaledDeltaTime;
            step?.Invoke(Math.Min(elapsed / runTime, 1));
            yield return null;
        }

        done?.Invoke();
    }
}
