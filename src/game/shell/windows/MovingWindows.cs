namespace Game;

/// <summary>
/// The windows and boxes on show that are opening, closing or waiting to close. A window or a box that opens meanwhile waits
/// for them to be still, so that the texts of one never show over those of another while either of them moves.
/// </summary>
internal static class MovingWindows
{
    private static readonly RunLocal<List<UIWindow>> m_moving = new(() => []);

    public static void add(UIWindow window)
    {
        if (!m_moving.value.Contains(window))
            m_moving.value.Add(window);
    }

    public static void remove(UIWindow window) => m_moving.value.Remove(window);

    /// <summary>A hidden window shows nothing, and moves on only once it is shown again, so it is not waited for.</summary>
    public static bool isAnyOnShowBut(UIWindow window)
    {
        var moving = m_moving.value;
        moving.RemoveAll(each => !each.isAlive());
        return moving.Exists(each => each != window && each.node.activeInHierarchy);
    }

    /// <summary>
    /// Whether a window or a box is on show that is not <typeparamref name="W"/>: an open one, or one that the window manager
    /// no longer holds because it is still going. Asked every frame, so it makes nothing.
    /// </summary>
    public static bool isAnyOnShowOtherThan<W>() where W : UIWindow
    {
        if (!GameUIManager.isNullInstance())
        {
            foreach (var window in GameUIManager.instance.windows)
            {
                if (window is not W && window.node.activeInHierarchy)
                    return true;
            }
        }

        var moving = m_moving.value;
        for (int i = 0; i < moving.Count; i++)
        {
            if (moving[i] is not W && moving[i].isAlive() && moving[i].node.activeInHierarchy)
                return true;
        }

        return false;
    }
}
