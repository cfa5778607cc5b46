namespace Game;

/// <summary>A page of the guide: its pictures, then its text. The first item template is the text's.</summary>
public sealed class UIGameGuideScrollView : UIScrollView
{
    public override void initialize(UIScrollViewCreateData createData)
    {
        // Disposed items last until the frame's end, and would be laid out beside the new page.
        m_items.ForEach(item => item.node.setActive(false));
        Dispose();

        int rowId = ((UIGameGuideScrollViewCreateData)createData).rowId;
        foreach (int index in GameTableManager.instance.row<GameGuideRow>(eTable.GameGuide, rowId).scrollItemIndices)
            addItem<UIScrollItem>(new UIScrollItemCreateData { itemPrefabIndex = index });
        addItem<UIGameGuideScrollItemText>(new UIGameGuideScrollItemCreateData { rowId = rowId });
        // Only a later page is brought back to its top: the guide opens on the first, which starts there.
        if (rowId > 1)
            snapToTop();
    }
}
