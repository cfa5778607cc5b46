namespace Game;

/// <summary>Marks the object that a tutorial step lifts above the dimmer and waits on.</summary>
public class UITutorial : UIPanel
{
    private const float PULSE_GROWTH = 0.05f;
    private const float PULSE_SPEED = 0.1f;

    private Vector3 m_oriScale = Vector3.One;
    private Routine? m_coScaleEffect;

    [Authored] public eTutorialId id { get; set; }

    /// <summary>Whether the object's own action ends the step; otherwise the overlay offers its next button.</summary>
    [Authored] public bool isSelfClose { get; set; }

    /// <summary>Where the hand points; without one the step has no hand.</summary>
    [Authored] public Node? handPosition { get; private set; }

    /// <summary>Where the text box lies; without one it takes the overlay's default place.</summary>
    [Authored] public Node? contentPosition { get; private set; }

    [Authored] public bool isHideUI { get; set; }
    [Authored] public bool isScaleEffect { get; set; }
    [Authored] public bool isRestoreSiblingIndex { get; set; } = true;
    [Authored] public float enableDelay { get; set; }

    public bool isCurrent => overlay?.curId == id;

    // A finished tutorial's targets stay on their objects, and do nothing.
    private UITutorialManager? overlay => isComplete() || id == eTutorialId.None ? null : UITutorialManager.instance;

    /// <summary>
    /// Makes an object the target of a step, with the hand of the step's row. If it is a button, its click ends the step.
    /// Gives null, and adds nothing, when that tutorial is over or the table has no such step.
    /// </summary>
    public static T? attach<T>(Node target, eTutorialId id, Vector2? contentPosition = null, bool isSelfClose = true)
        where T : UITutorial, new()
    {
        var tutorial = new T { id = id, isSelfClose = isSelfClose };
        if (tutorial.isComplete() || GameTableManager.instance.getRow<TutorialRow>(eTable.Tutorial, (int)id) is not { } row)
            return null;

        tutorial.handPosition = createHand(target, row.isRightHandInScript, row.handLocalPositionInScript);
        if (contentPosition is { } position)
            tutorial.contentPosition = createContent(target, position);

        target.getComponent<Button>()?.onClick.add(tutorial.onClose);
        target.addComponent(tutorial);
        return tutorial;
    }

    public virtual bool isComplete() => false;

    /// <summary>Ends this object's step, if it is the current one.</summary>
    public void onClose()
    {
        if (isCurrent)
            overlay!.onNext();
    }

    public void createHandPosition(bool isRight, Vector3 localPosition) =>
        handPosition ??= createHand(node, isRight, localPosition);

    public void createContentPosition(float x, float y) => contentPosition ??= createContent(node, new Vector2(x, y));

    public virtual void setScaleEffect(bool active)
    {
        if (!isScaleEffect)
            return;

        CoroutineHelper.stopCoroutine(this, ref m_coScaleEffect);
        node.localScale = m_oriScale;
        if (active && node.activeInHierarchy)
            m_coScaleEffect = startRoutine(coPulse());
    }

    protected override void onCreated() => m_oriScale = node.localScale;

    protected override void onEnabled()
    {
        if (overlay is not null)
            startRoutine(coRegister());
    }

    protected override void onDisabled() => overlay?.removeTutorialObject(this);

    private static Node createHand(Node target, bool isRight, Vector3 localPosition) =>
        new("HandPosition", target) { localPosition = localPosition, localScale = new Vector3(isRight ? -1 : 1, 1, 1) };

    private static Node createContent(Node target, Vector2 position) =>
        new("ContentPosition", target) { localPosition = position.withZ() };

    private IEnumerator coRegister()
    {
        if (enableDelay > 0)
            yield return Wait.seconds(enableDelay);

        overlay?.addTutorialObject(this);
    }

    private IEnumerator coPulse()
    {
        for (float travelled = 0; ; travelled += PULSE_SPEED * Clock.deltaTime)
        {
            float growth = PULSE_GROWTH - Math.Abs(MathEx.repeat(travelled, 2 * PULSE_GROWTH) - PULSE_GROWTH);
            node.localScale = new Vector3(m_oriScale.X + growth);
            yield return null;
        }
    }
}
