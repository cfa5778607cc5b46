/*
 * Clones the prefab under a holder node, shuffles the hidden clones once, then deals them in a
 * fixed cycle; initialize must fill the list before the first pop.
 */
namespace Tavlib;

/// <summary>The items of a reel, shuffled once and then handed out in turn.</summary>
public class UISlotSelectorNodeItemBuffer
{
    private readonly List<UISlotSelectorNodeItem> m_nodeItems = [];
    private int m_popIndex;

    public void initialize(Node selector, Node nodeItemPrefab, int bufferCount)
    {
        var holder = new Node("Buffers");
        UGUIHelper.setParent(selector, holder);
        for (int i = 0; i < bufferCount; i++)
        {
            var item = nodeItemPrefab.clone(holder).getComponent<UISlotSelectorNodeItem>()!;
            item.initialize(holder, i);
            item.node.setActive(false);
            m_nodeItems.Add(item);
        }

        SystemHelper.shuffle(m_nodeItems);
    }

    public UISlotSelectorNodeItem pop()
    {
        var item = m_nodeItems[m_popIndex];
        // With 3 items the index goes 0, 1, 2, 0, so the fourth pop repeats the first item.
        m_popIndex = (m_popIndex + 1) % m_nodeItems.Count;
        return item;
    }
}
