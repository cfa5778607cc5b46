/*
 * Keeps the set of kinds that are on apart from the set of live markers, so a kind can be switched
 * while no marker for it exists. Markers join when enabled and leave when destroyed.
 */
namespace Game;

/// <summary>Knows which kinds of badge are on, and shows each on all of its markers. Every scene begins with none.</summary>
public sealed class UINotificationManager : NonMonoSingleton<UINotificationManager>, IDisposable
{
    private readonly HashSet<eUINotification> m_activeTypes = [];
    private readonly HashSet<UINotification> m_markers = [];

    public bool isActive(eUINotification type) => m_activeTypes.Contains(type);

    public void setActive(eUINotification type, bool isActive)
    {
        if (isActive)
            m_activeTypes.Add(type);
        else
            m_activeTypes.Remove(type);
        refresh(type);
    }

    public void add(UINotification ui)
    {
        m_markers.Add(ui);
        // A marker that joins late catches up with its kind here.
        ui.refresh(isActive(ui.type));
    }

    public void remove(UINotification ui) => m_markers.Remove(ui);

    public void refresh(eUINotification type)
    {
        // Reads the set again, so the set must be changed before this is called.
        foreach (var marker in m_markers.Where(marker => marker.type == type))
            marker.refresh(isActive(type));
    }

    public void Dispose()
    {
        m_activeTypes.Clear();
        m_markers.Clear();
    }
}
