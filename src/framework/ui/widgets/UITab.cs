/*
 * Keeps the tabs by id and lets one of them be selected at a time. initialize has to collect the
 * tabs before setTab is called; a click on a tab comes back here through its onClick, and setTab
 * then hides the old page and shows the new one.
 */
namespace Tavlib;

/// <summary>A group of tabs, of which one is selected.</summary>
public class UITab : UIPanel
{
    /// <summary>The look of a tab in one of its two states.</summary>
    public class ItemInfo
    {
        public Sprite? bg;
        public Color bgColor = Color.white;
        public Color itemColor = Color.white;
        public Color textColor = Color.white;
    }

    /// <summary>
    /// Marks that nothing is selected yet, so no tab may use -1 as its id.
    /// </summary>
    private const int NO_TAB = -1;

    [Authored] private ItemInfo m_selectInfo = new();
    [Authored] private ItemInfo m_unselectInfo = new();

    private readonly Dictionary<int, UITabItem> m_tabItems = [];
    private int m_selectTabItemId = NO_TAB;

    public ItemInfo selectInfo => m_selectInfo;

    public ItemInfo unselectInfo => m_unselectInfo;

    public int selectTabItemId => m_selectTabItemId;

    /// <summary>Collects the active tabs below this node. Their ids must differ.</summary>
    public override void initialize()
    {
        m_tabItems.Clear();
        foreach (var item in node.getComponentsInChildren<UITabItem>())
        {
            item.initialize(this);
            m_tabItems.Add(item.id, item);
        }
    }

    public virtual void setTab(int tabItemId)
    {
        if (tabItemId == m_selectTabItemId)
            return;

        Console.assert(existTabItem(tabItemId), "{0} is not found", tabItemId);
        if (!m_tabItems.TryGetValue(tabItemId, out var selected))
            return;

        foreach (var (id, item) in m_tabItems)
        {
            // The first call unselects every tab, whatever state it was authored in; later calls
            // touch just the old one. With tabs 1, 2 and 3, setTab(2) resets all three, and
            // setTab(3) then resets only 2.
            if (m_selectTabItemId == NO_TAB || id == m_selectTabItemId)
                item.unselect();
        }

        m_selectTabItemId = tabItemId;
        selected.select();
    }

    public T? getTabItem<T>(int tabItemId) where T : UITabItem => m_tabItems.GetValueOrDefault(tabItemId) as T;

    public bool existTabItem(int tabItemId) => m_tabItems.ContainsKey(tabItemId);

    public IEnumerable<KeyValuePair<int, UITabItem>> getItemEnumerator() => m_tabItems;
}
