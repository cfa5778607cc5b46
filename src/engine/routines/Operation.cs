namespace Zemora.Engine;

/// <summary>Work that ends in a later frame, always on the main thread. A routine can yield it.</summary>
public class Operation
{
    public bool isDone { get; private set; }

    /// <summary>From 0 to 1; it is 1 only when done.</summary>
    public float progress { get; private set; }

    /// <summary>Runs one of the steps in each frame from the next on. A step that throws ends the work.</summary>
    internal void run(params Action[] steps) => Routine.start(null, coRun(steps));

    internal void finish() => (isDone, progress) = (true, 1);

    private IEnumerator coRun(Action[] steps)
    {
        try
        {
            for (int i = 0; i < steps.Length; i++)
            {
                progress = (float)i / steps.Length;
                yield return null;
                steps[i]();
            }
        }
        finally
        {
            finish();
        }
    }
}

/// <summary>An asset on its way; it stays null when there is none at the path.</summary>
public sealed class AssetOperation<T> : Operation where T : class
{
    public T? asset { get; internal set; }
}
