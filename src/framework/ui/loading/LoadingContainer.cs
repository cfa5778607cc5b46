namespace Tavlib;

/// <summary>The steps of one load, and the choice of the screen that covers them.</summary>
public class LoadingContainer
{
    private readonly List<LoadingItem> m_items = [];

    public int itemCount => m_items.Count;

    public void add(LoadingItem item)
    {
        Console.assert(item is not null, "item is null");
        m_items.Add(item!);
    }

    /// <summary>Runs the steps one after another behind the screen, or all at once when there is none.</summary>
    public void start()
    {
        if (loadLoadingUI() is { } screen)
            screen.start(this);
        else
            run(null);
    }

    public void run(int itemIndex, Action<float>? callback)
    {
        Console.assert(itemIndex >= 0, "Invalid item index {0}", itemIndex);
        m_items[itemIndex].run(callback);
    }

    public void run(Action<float>? callback)
    {
        for (int i = 0; i < itemCount; i++)
            run(i, callback);
    }

    protected virtual UILoading? loadLoadingUI() => null;
}
