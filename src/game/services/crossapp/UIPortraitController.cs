using CrossApp;

namespace Game;

public sealed class UICrossAppWindowCreateData : UIGameWindowCreateData
{
    public bool isQuit;
}

/// <summary>The window with the publisher's apps, which is also the one that asks whether to quit.</summary>
public sealed class UIPortraitController : UIGameWindow
{
    private const float QUIT_CONTROLS_HEIGHT = 166;

    [Authored] private ScrollArea m_scrollRect = null!;
    [Authored] private List<Node> m_crossAppObjects = [];
    [Authored] private List<Node> m_quitObjects = [];
    [Authored] private Text m_question = null!;

    [Authored] public CatalogueView view { get; private set; } = null!;

    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        setQuitOrNot(createData is UICrossAppWindowCreateData { isQuit: true });
        RequestAppData();
    }

    public void setQuitOrNot(bool isQuit)
    {
        m_quitObjects.ForEach(each => each.setActive(isQuit));
        m_crossAppObjects.ForEach(each => each.setActive(!isQuit));
        if (!isQuit)
            return;
        m_scrollRect.node.rect.offsetMin = m_scrollRect.node.rect.offsetMin with { Y = QUIT_CONTROLS_HEIGHT };
        // While saves fail, leaving loses what was not saved, and the question says so.
        m_question.text = SaveTroubleNotice.quitQuestion();
    }

    public void RequestAppData() => view.RequestAppData(waitsForIcons: true);
    public void onQuit() => App.quit();

    public override void onClose()
    {
        CrossAppManager.instance.stopRequestData();
        base.onClose();
    }
}
