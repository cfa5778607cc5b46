namespace Zemora.Engine;

/// <summary>An iterator that runs on a component, a step at a time. See <see cref="Wait"/> for what it may yield.</summary>
public sealed class Routine
{
    // Frame times are summed in floating point; without some slack a wait of exactly n frames could take one more.
    private const double TIME_SLACK = 1e-5;

    private readonly Component? m_owner;
    private readonly int m_epoch;
    private IEnumerator m_steps;
    private Stack<IEnumerator>? m_outerSteps;
    private object? m_awaited;
    private Routine? m_waiter;
    private long m_yieldFrame;
    private double m_wakeTime;
    private bool m_isEnded;

    private Routine(Component? owner, IEnumerator steps) => (m_owner, m_epoch, m_steps) = (owner, owner?.routineEpoch ?? 0, steps);

    /// <summary>It ran to its end, threw, or was stopped.</summary>
    public bool isDone => m_isEnded || (m_owner != null && m_owner.routineEpoch != m_epoch);

    internal bool awaitsEndOfFrame => m_awaited == Wait.endOfFrame;

    internal bool isFrozen => App.isFrozen(m_owner);

    internal static Routine start(Component? owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (owner != null && (owner.isDestroyed || !owner.node.activeInHierarchy))
        {
            Log.warning($"A routine of {owner.GetType().Name} did not start, because '{Excerpt.of(owner.node.path)}' is not active.");
            routine.stop();
            return routine;
        }

        routine.step();
        if (!routine.isDone)
            Scheduler.add(routine);
        return routine;
    }

    internal void stop() => m_isEnded = true;

    internal void stepIfDue()
    {
        if (m_yieldFrame == Clock.frame || awaitsEndOfFrame || isFrozen)
            return;

        try
        {
            bool isDue = m_awaited switch
            {
                Wait { condition: { } condition } => condition(),
                Wait => Clock.time + TIME_SLACK >= m_wakeTime,
                Operation operation => operation.isDone,
                Routine inner => inner.isDone,
                _ => true,
            };
            if (isDue)
                step();
        }
        catch (Exception e)
        {
            fail(e);
        }
    }

    internal void step()
    {
        m_awaited = null;
        try
        {
            while (!isDone)
            {
                if (m_steps.MoveNext())
                {
                    if (m_steps.Current is not IEnumerator nested)
                    {
                        waitFor(m_steps.Current);
                        return;
                    }

                    (m_outerSteps ??= new()).Push(m_steps);
                    m_steps = nested;
                    m_yieldFrame = -1;
                }
                else if (m_outerSteps?.TryPop(out var outer) == true)
                {
                    m_steps = outer;
                    if (m_yieldFrame != -1)
                        continue;

                    // Nested steps that never waited cost a frame, so that a loop around them cannot hang the game.
                    waitFor(null);
                    return;
                }
                else
                {
                    end();
                }
            }
        }
        catch (Exception e)
        {
            fail(e);
        }
    }

    private void waitFor(object? awaited)
    {
        m_awaited = awaited;
        m_yieldFrame = Clock.frame;
        if (awaited is Wait wait)
            m_wakeTime = Clock.time + wait.duration;
        else if (awaited is Routine inner)
            inner.m_waiter = this;
        else if (awaited is not (null or Operation))
            throw new InvalidOperationException($"A routine cannot wait for a {awaited.GetType().Name}.");
    }

    private void end()
    {
        stop();
        // The waiting routine goes on in the same frame, so that a chain of motions has no pause in it.
        if (m_waiter?.m_awaited == this)
            m_waiter.step();
    }

    private void fail(Exception e)
    {
        stop();
        Log.exception(e);
    }
}
