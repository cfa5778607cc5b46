namespace Tavlib;

/// <summary>A panel of pages, with previous and next buttons and a dot for each page.</summary>
public class UIPage<B> : UIPanel where B : UIPageButton
{
    [Authored] protected UIPageNavigation m_navigation = new();
    [Authored] protected Text? m_name;
    [Authored] protected B? m_prev;
    [Authored] protected B? m_next;

    protected List<int> m_pageIds = [];
    protected int m_curPageIndex;

    public virtual void initialize(List<int> pageIds)
    {
        Console.assert(pageIds is not null, "pageIs is null");
        m_pageIds = pageIds ?? [];
        m_navigation.createPoints(m_pageIds.Count);
    }

    public virtual bool onPrev() => setPage(m_curPageIndex - 1);

    public virtual bool onNext() => setPage(m_curPageIndex + 1);

    /// <summary>Turns to a page. Gives false, and changes nothing, when there is no such page.</summary>
    public virtual bool setPage(int pageIndex)
    {
        if (pageIndex < 0 || pageIndex >= m_pageIds.Count)
            return false;

        m_curPageIndex = pageIndex;
        m_navigation.setActivePoint(pageIndex);
        m_prev?.setActive(!isFirstPage(pageIndex));
        m_next?.setActive(!isLastPage(pageIndex));
        return true;
    }

    public bool isFirstPage(int pageIndex) => pageIndex == 0;

    public bool isLastPage(int pageIndex) => pageIndex + 1 == m_pageIds.Count;

    public void setName(string name) => m_name?.text = name;
}
