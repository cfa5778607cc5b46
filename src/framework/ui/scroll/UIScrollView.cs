/*
 * Keeps a scrolling list whose entries are cloned from the authored prefabs and held in m_items.
 * addItem makes an entry; removeItem and Dispose dispose entries, which destroys their nodes. The
 * snap and scroll methods only start coroutines, which wait for the end of the frame before they
 * read any size or position and then move the scroll area or its content.
 */
namespace Tavlib;

/// <summary>The base of the scrolling lists: one live item for each entry. It sits on the node of a scroll area.</summary>
public class UIScrollView : DisposableBehaviour
{
    /// <summary>
    /// The scroll area's normalizedPosition counts from the bottom up, so going down the list
    /// lowers it.
    /// </summary>
    private const float TOP = 1;
    private const float BOTTOM = 0;
    /// <summary>
    /// Floor for the divisor in coScroll, so that a scroll time of 0 does not divide by zero.
    /// </summary>
    private const float MIN_SCROLL_TIME = 0.001f;

    [Authored] protected Node m_content = null!;
    [Authored] protected List<Node> m_itemPrefabs = [];

    protected readonly List<UIScrollItem> m_items = [];

    public int itemCount => m_items.Count;

    public int itemPrefabCount => m_itemPrefabs.Count;

    public Vector3 contentLocalPosition
    {
        get => m_content.localPosition;
        set => m_content.localPosition = value;
    }

    private ScrollArea scrollArea =>
        node.getComponent<ScrollArea>() ?? throw new InvalidOperationException($"{node.name} has no scroll area.");

    public virtual void initialize(UIScrollViewCreateData createData)
    {
    }

    public virtual void refresh()
    {
        // By index, because an item may add or remove items as it refreshes.
        for (int i = 0; i < m_items.Count; i++)
            m_items[i].refresh();
    }

    /// <summary>
    /// The index must name an authored prefab and that prefab must carry a T, or the call throws.
    /// </summary>
    public T addItem<T>(UIScrollItemCreateData createData) where T : UIScrollItem
    {
        Console.assert(createData.itemPrefabIndex < itemPrefabCount, "ItemPrefabIndex {0}", createData.itemPrefabIndex);
        var created = m_itemPrefabs[createData.itemPrefabIndex].clone(m_content);
        created.localScale = Vector3.One;
        created.localPosition = created.localPosition with { Z = 0 };

        // An item template that is kept inside its window is authored hidden.
        created.setActive(true);

        // Set before initialize, which copies it into the item. The item joins m_items only
        // afterwards, so it is not yet in the list while it initializes.
        createData.parent = this;
        var item = created.getComponent<T>() ?? throw new InvalidOperationException($"{created.name} has no {typeof(T).Name}.");
        item.initialize(createData);
        m_items.Add(item);
        return item;
    }

    /// <summary>
    /// Gives false for null and for an item that this view does not hold, which is then left
    /// undisposed.
    /// </summary>
    public bool removeItem(UIScrollItem? item)
    {
        if (item is null || !m_items.Remove(item))
            return false;

        item.Dispose();
        return true;
    }

    public UIScrollItem getItem(int index) => m_items[index];

    public int getItemIndex(UIScrollItem item) => m_items.IndexOf(item);

    /// <summary>
    /// Hands out the list itself, not a copy, so adding or removing an item while enumerating makes
    /// the enumeration throw.
    /// </summary>
    public IEnumerable<UIScrollItem> getItemEnumerator() => m_items;

    public Vector2 getItemSize(int itemPrefabIndex) =>
        m_itemPrefabs.ElementAtOrDefault(itemPrefabIndex)?.rect.sizeDelta ?? Vector2.Zero;

    /// <summary>How many cells fit in a row of the content's grid; 0 without a grid.</summary>
    public int getGridLayoutItemWidthCount() => m_content.getComponent<GridLayout>() is { } grid
        ? (int)(m_content.rect.size.X / (grid.cellSize.X + grid.spacing.X))
        : 0;

    public void snapToTop() => startRoutine(coAfterLayout(() => scrollArea.normalizedPosition = TOP));

    public void snapToBottom() => startRoutine(coAfterLayout(() => scrollArea.normalizedPosition = BOTTOM));

    /// <summary>Brings an item to the top of the view or, when not immediately, moves the content by its offset.</summary>
    public void snapToVertical(int itemIndex, bool isImmediately)
    {
        Console.assert(itemIndex >= 0 && itemIndex < itemCount, "Invalid item index {0}", itemIndex);
        startRoutine(coAfterLayout(() =>
        {
            // Looked up after the wait: if the item is gone by then, or the content has no layout,
            // there is no offset and nothing moves.
            if (getItemOffset(itemIndex) is not { } offset)
                return;

            if (isImmediately)
                setVerticalNomalize(offset);
            else
                scrollToVertical(offset);
        }));
    }

    public void scrollToTop(float scrollTime) => scrollTo(TOP, scrollTime);

    public void scrollToBottom(float scrollTime) => scrollTo(BOTTOM, scrollTime);

    protected override void Dispose(bool disposing)
    {
        if (!disposing)
            return;

        // An item's Dispose must not change m_items, since that would break this loop.
        foreach (var item in m_items)
            item.Dispose();
        m_items.Clear();
    }

    /// <summary>
    /// Takes the entries before this one to be as tall as it is: with spacing 10 and height 90,
    /// item 3 lies at (10 + 90) * 3 = 300. A missing layout or item makes the whole sum null.
    /// </summary>
    private float? getItemOffset(int itemIndex)
    {
        float? spacing = m_content.getComponent<VerticalLayout>()?.spacing ?? m_content.getComponent<GridLayout>()?.spacing.Y;
        return (spacing + m_items.ElementAtOrDefault(itemIndex)?.node.rect.size.Y) * itemIndex;
    }

    private void setVerticalNomalize(float offset)
    {
        // The range is how far the content overhangs the view. Content of 1000 in a view of 400
        // gives 600, so an offset of 300 becomes 1 - 0.5 = 0.5, and 900 is capped to the bottom.
        // Content that fits stays at the top.
        float range = m_content.rect.size.Y - scrollArea.viewport.rect.size.Y;
        scrollArea.normalizedPosition = range > 0 ? TOP - Math.Min(Math.Abs(offset) / range, 1) : TOP;
    }

    private void scrollToVertical(float offset) =>
        contentLocalPosition = new Vector3(contentLocalPosition.X, contentLocalPosition.Y + offset, 0);

    private void scrollTo(float target, float scrollTime)
    {
        Console.assert(scrollTime > 0, "invalid scroll time {0}", scrollTime);
        startRoutine(coScroll(target, scrollTime));
    }

    private IEnumerator coScroll(float target, float scrollTime)
    {
        yield return Wait.endOfFrame;

        // Read after the wait, so the speed suits the distance then left: from 0.25 to 1 in 0.5
        // seconds is 1.5 a second.
        float position = scrollArea.normalizedPosition;
        float speed = Math.Abs(target - position) / Math.Max(scrollTime, MIN_SCROLL_TIME);
        // The test is for exact equality, so the last step has to land on the target itself.
        while (position != target)
        {
            position = MathEx.moveTowards(position, target, Clock.smoothDeltaTime * speed);
            scrollArea.normalizedPosition = position;
            yield return null;
        }
    }

    // Items added in this frame have no place or size until the frame's layout has run.
    private static IEnumerator coAfterLayout(Action action)
    {
        yield return Wait.endOfFrame;
        action();
    }
}
