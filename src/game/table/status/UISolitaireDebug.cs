/*
 * Lets other code light a marker for each kind of busyness through the static instance, and lets
 * the panel's own handlers tint stacks or finish the deal. The panel registers itself on creation
 * and shows itself only in debug mode.
 */
namespace Game;

/// <summary>The table's debug panel: what keeps the cards busy, which stack holds them, and a quick win.</summary>
public sealed class UISolitaireDebug : Component
{
    /// <summary>
    /// The values index m_busyTypes, so the authored list has to keep this order: Translating
    /// lights entry 1.
    /// </summary>
    public enum eBusy
    {
        Dragging,
        Translating,
        Shuffling,
        Waisting,
    }

    private static readonly RunLocal<UISolitaireDebug?> m_instance = new();

    [Authored] private List<Color> m_cardColors = [];
    [Authored] private List<Node> m_busyTypes = [];

    /// <summary>
    /// Null until a panel has been created, and again once it is no longer alive, so callers have
    /// to allow for it.
    /// </summary>
    public static UISolitaireDebug? instance => m_instance.value.isAlive() ? m_instance.value : null;

    public void setActiveBusy(eBusy busy, bool isActive) => m_busyTypes[(int)busy].setActive(isActive);

    public void showCardMark(eStack stackType, bool isShow)
    {
        if (DebugSettings.instance.solitaire.isDebugCardColor)
            getComponentInParent<UISolitaire>()?.showCardMark(stackType, isShow, m_cardColors[(int)stackType]);
    }

    public void onSuccess()
    {
        if (User.instance.isPlaying)
            GameUIManager.instance.openAutoComplete(0);
    }

    public void onMarkAll() => markOnly(eStack.Foundation, eStack.Tableau, eStack.Waste);

    public void onMarkFoundation() => markOnly(eStack.Foundation);

    public void onMarkTableau() => markOnly(eStack.Tableau);

    public void onMarkWaste() => markOnly(eStack.Waste);

    protected override void onCreated()
    {
        m_instance.value = this;
        m_busyTypes.ForEach(marker => marker.setActive(false));
        node.setActive(DebugSettings.instance.isDebug);
    }

    /// <summary>
    /// Visits each stack type but None, hiding the marks not asked for: marking Waste also clears
    /// Foundation and Tableau.
    /// </summary>
    private void markOnly(params eStack[] marked)
    {
        foreach (var stackType in Enum.GetValues<eStack>().Where(stackType => stackType != eStack.None))
            showCardMark(stackType, marked.Contains(stackType));
    }
}
