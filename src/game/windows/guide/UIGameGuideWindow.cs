/*
 * Pages through the rows of the GameGuide table. The opening, onPrev and onNext all lead to
 * setData, which sets the buttons, the page count and the scroll view from one clamped row id.
 */
namespace Game;

/// <summary>How to play, a page at a time.</summary>
public sealed class UIGameGuideWindow : UIGameWindow
{
    [Authored] private UIGameGuideScrollView m_scrollView = null!;
    [Authored] private UIInteractableButton m_prev = null!;
    [Authored] private UIInteractableButton m_next = null!;
    [Authored] private Text m_page = null!;

    private int m_curRowId;

    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        setData(((UIGameGuideWindowCreateData)createData).startRowId);
    }

    public void onPrev() => setData(m_curRowId - 1);

    public void onNext() => setData(m_curRowId + 1);

    public void setData(int rowId)
    {
        int maxRowId = GameTableManager.instance.getRowCount(eTable.GameGuide);
        // Row ids must run from 1 without gaps, as the row count serves as the last id. Of 5
        // pages, a request for 6 gives 5.
        m_curRowId = Math.Clamp(rowId, 1, maxRowId);
        m_prev.setInteractable(m_curRowId > 1);
        m_next.setInteractable(m_curRowId < maxRowId);
        m_page.text = StringHelper.get(eString.CurrentAndMaxCount, m_curRowId, maxRowId);
        m_scrollView.initialize(new UIGameGuideScrollViewCreateData { rowId = m_curRowId });
    }
}
