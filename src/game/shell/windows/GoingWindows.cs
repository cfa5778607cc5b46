namespace Game;

/// <summary>
/// The windows and boxes that are closing, or waiting to close, and still on show. A game window that opens meanwhile waits
/// for them to go, so that the texts of one never show over those of the other.
/// </summary>
internal static class GoingWindows
{
    private static readonly RunLocal<List<UIWindow>> m_going = new(() => []);

    public static void add(UIWindow window)
    {
        if (!m_going.value.Contains(window))
            m_going.value.Add(window);
    }

    public static void remove(UIWindow window) => m_going.value.Remove(window);

    /// <summary>A hidden window shows nothing, and may only close once it is shown again, so it is not waited for.</summary>
    public static bool isAnyOnShowBut(UIWindow window)
    {
        var going = m_going.value;
        going.RemoveAll(each => !each.isAlive());
        return going.Exists(each => each != window && each.node.activeInHierarchy);
    }
}
