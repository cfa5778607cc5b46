namespace Game;

// A card that the game tutorial points at answers only to a plain click, and only during its own step.
public sealed partial class UICard
{
    private UIGameTutorial? m_tutorial;
    private Button? m_tutorialButton;

    /// <summary>Plays the card whose step was showing when the tutorial was skipped.</summary>
    public void afterTutorialSkip() => completeTutorialStep();

    /// <summary>Gives the card its ordinary gestures back.</summary>
    public void clearTutorialButton()
    {
        m_pointerEvents.enabled = true;
        m_tutorialButton?.enabled = false;
        m_tutorialButton?.removeFromNode();
        m_tutorialButton = null;
    }

    private void setTutorialComponent()
    {
        removeTutorialComponent();
        if (User.instance.tutorial.isCompleteGame || UITutorialManager.instance is not { } overlay ||
            GameTableManager.instance.table<TutorialTable>(eTable.Tutorial).findRowByCardId(id) is not { } row)
        {
            return;
        }

        var target = m_tutorial = UITutorial.attach<UIGameTutorial>(node, (eTutorialId)row.id);
        m_pointerEvents.enabled = false;
        m_tutorialButton = (Button)node.addComponent(new Button { showsState = false });
        m_tutorialButton.onClick.add(() =>
        {
            if (target is { isCurrent: true })
                completeTutorialStep();
        });
        overlay.addCard(this);
    }

    private void completeTutorialStep()
    {
        if (m_tutorial == null)
            return;
        m_tutorial.onClose();
        lift();
        tap();
        clearTutorialButton();
    }

    private void removeTutorialComponent()
    {
        clearTutorialButton();
        m_tutorial?.enabled = false;
        m_tutorial?.handPosition?.destroy();
        m_tutorial?.removeFromNode();
        m_tutorial = null;
    }
}
