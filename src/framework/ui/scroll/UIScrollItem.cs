namespace Tavlib;

/// <summary>The base of the entries of a <see cref="UIScrollView"/>. Disposing one destroys its node.</summary>
public class UIScrollItem : DisposableBehaviour
{
    protected UIScrollView? m_parent;

    private int m_prefabIndex;

    public int prefabIndex => m_prefabIndex;

    public virtual void initialize(UIScrollItemCreateData createData)
    {
        if (createData is null)
            return;

        m_parent = createData.parent;
        m_prefabIndex = createData.itemPrefabIndex;
    }

    public virtual void onClick()
    {
    }

    public virtual void refresh()
    {
    }

    protected override void Dispose(bool disposing) => node.destroy();
}
