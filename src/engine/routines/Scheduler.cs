/*
 * Keeps the routines that outlast their first step: runFrame steps those that are due and drops
 * the finished, and runEndOfFrame resumes those awaiting the frame's end.
 */
namespace Zemora.Engine;

/// <summary>Steps the running routines, in the order in which their first steps ended.</summary>
internal static class Scheduler
{
    private static readonly List<Routine> m_routines = [];
    private static readonly List<Routine> m_atEndOfFrame = [];

    public static void add(Routine routine) => m_routines.Add(routine);

    public static void runFrame()
    {
        // The count is fixed first, so a routine added during the pass waits for the next.
        for (int i = 0, count = m_routines.Count; i < count; i++)
        {
            if (!m_routines[i].isDone)
                m_routines[i].stepIfDue();
        }
        m_routines.RemoveAll(static routine => routine.isDone);
    }

    public static void runEndOfFrame()
    {
        // Gathered before any step, because a step may add to m_routines.
        foreach (var routine in m_routines)
        {
            if (routine.awaitsEndOfFrame && !routine.isFrozen)
                m_atEndOfFrame.Add(routine);
        }

        foreach (var routine in m_atEndOfFrame)
            routine.step();
        m_atEndOfFrame.Clear();
    }

    public static void clear() => m_routines.Clear();
}
