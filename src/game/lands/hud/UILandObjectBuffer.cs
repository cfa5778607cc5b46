namespace Game;

/// <summary>The row of objects that the player has put off seeing during this deal.</summary>
public sealed class UILandObjectBuffer : UIPanel
{
    private readonly List<UILandObjectBufferItem> m_items = [];

    public void push(int modelId)
    {
        var item = GameResourceManager.instance.instantate<UILandObjectBufferItem>(
            eResource.UILandObjectBufferItem, node, isUi: true);
        item.node.localPosition = Vector3.UnitX * item.node.rect.size.X * m_items.Count;
        m_items.Add(item);
        item.push(modelId);
    }

    public void readyToStart() => clear();

    public void readyToPlay() => clear();

    private void clear()
    {
        m_items.ForEach(destroy);
        m_items.Clear();
    }
}
