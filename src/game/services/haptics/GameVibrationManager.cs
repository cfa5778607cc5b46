/*
 * Turns a Vibration row into a routine on the calling component and keeps the routines of rows
 * with a negative count in m_loopVibrations. vibrate refuses a row that is already looping, and
 * stopLoopVibration or Dispose ends the loop and forgets it.
 */
namespace Game;

/// <summary>Plays the rows of the Vibration table, as routines that end with their owner.</summary>
public sealed class GameVibrationManager : NonMonoSingleton<GameVibrationManager>
{
    private readonly Dictionary<eVibrationId, Routine> m_loopVibrations = [];

    /// <summary>Begins with the vibrator at rest.</summary>
    public void initialize() => Platform.haptics.cancel();

    public bool isEnable() => OptionManager.instance.isVibrationOn();

    /// <summary>
    /// A finished routine may still be in the dictionary; it counts as not looping, so vibrate can
    /// start the row again and replace the entry.
    /// </summary>
    public bool isLoopingVibration(eVibrationId vibrationId) =>
        m_loopVibrations.GetValueOrDefault(vibrationId) is { isDone: false };

    public void vibrate(Component owner, eVibrationId vibrationId)
    {
        Console.trace("vibrate {0}", vibrationId);
        if (!isEnable() || isLoopingVibration(vibrationId))
            return;

        var row = GameTableManager.instance.row<VibrationRow>(eTable.Vibration, (int)vibrationId);
        var routine = owner.startRoutine(coVibrate(row));
        // A negative count has no end of its own, so the routine is kept for stopping; a row with
        // count 3 ends after pulses 0, 1 and 2.
        if (row.count < 0)
            m_loopVibrations[vibrationId] = routine;
    }

    public void stopLoopVibration(Component owner, eVibrationId vibrationId)
    {
        Console.trace("stopLoopVibration {0}", vibrationId);
        if (m_loopVibrations.Remove(vibrationId, out var routine))
            owner.stopRoutine(routine);
    }

    public void Dispose(Component owner)
    {
        foreach (var routine in m_loopVibrations.Values)
            owner.stopRoutine(routine);
        m_loopVibrations.Clear();
    }

    private static IEnumerator coVibrate(VibrationRow row)
    {
        for (int pulse = 0; row.count <= 0 || pulse < row.count; pulse++)
        {
            Platform.haptics.play((eHaptic)row.hapticType);
            yield return row.interval > 0 ? Wait.seconds(row.interval) : null;
        }
    }
}
