namespace Game;

/// <summary>The words of a guide page, a line for each of its texts.</summary>
public sealed class UIGameGuideScrollItemText : UIScrollItem
{
    [Authored] private Text m_text = null!;

    public override void initialize(UIScrollItemCreateData createData)
    {
        base.initialize(createData);
        int rowId = ((UIGameGuideScrollItemCreateData)createData).rowId;
        var page = GameTableManager.instance.row<GameGuideRow>(eTable.GameGuide, rowId);
        m_text.text = string.Concat(page.stringIds.Select(stringId => StringHelper.get(stringId) + "\n"));
    }
}
