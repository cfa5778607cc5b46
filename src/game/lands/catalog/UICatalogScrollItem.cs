namespace Game;

public sealed class UICatalogScrollItemCreateData : UIScrollItemCreateData
{
    public int landObjectId;
    public bool isOpen;
}

/// <summary>An object as a snapshot in an album, stuck in a little askew. Until it is built it is only a silhouette.</summary>
public sealed class UICatalogScrollItem : UIScrollItem
{
    private const string UNKNOWN = "?";
    private const float MAX_TILT = 10;

    [Authored] private Text m_name = null!;
    [Authored] private Image m_icon = null!;
    [Authored] private Text m_comment = null!;
    [Authored] private Node m_question = null!;

    /// <summary>The part that is tilted. The comment stays level, to be read.</summary>
    [Authored] private Node m_snapshot = null!;

    public override void initialize(UIScrollItemCreateData createData)
    {
        base.initialize(createData);
        var data = (UICatalogScrollItemCreateData)createData;
        var model = LandTables.mainModel(data.landObjectId);
        m_name.text = data.isOpen ? StringHelper.get(model.nameId) : UNKNOWN;
        m_comment.text = data.isOpen ? StringHelper.get(model.commentId) : UNKNOWN;
        m_icon.sprite = GameResourceManager.instance.getSprite(model.iconId);
        m_icon.setNativeSize();
        if (!data.isOpen)
            m_icon.color = Color.black;
        m_question.setActive(!data.isOpen);
        m_snapshot.localRotation = Rotation.euler(0, 0, Rng.range(-MAX_TILT, MAX_TILT));
    }
}
