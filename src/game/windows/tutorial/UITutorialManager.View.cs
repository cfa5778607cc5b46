namespace Game;

public sealed partial class UITutorialManager
{
    private const float HIDE_UI_DIM_ALPHA = 0.1f;

    [Authored] private Canvas m_canvas = null!;
    [Authored] private Node m_block = null!;

    // Everything that shows a step lies below this object.
    [Authored] private Node m_step = null!;
    [Authored] private Image m_bg = null!;
    [Authored] private Node m_content = null!;
    [Authored] private Text m_contentText = null!;
    [Authored] private Image m_contentBg = null!;
    [Authored] private Node m_next = null!;
    [Authored] private Node? m_touchToNext;
    [Authored] private Node m_hand = null!;
    [Authored] private CanvasGroup m_targetLayer = null!;
    [Authored] private Node m_defaultContentPosition = null!;

    // The text box is moved sideways until it lies within this object.
    [Authored] private Node m_contentArea = null!;
    [Authored] private bool m_isAutoContentBgSize = true;
    [Authored] private Vector2 m_contentBgMargin;
    [Authored] private Skip m_skip = new();
    // Where a skip control that is not placed beside the text box lies while the shop's steps show: the place it has in the
    // template is the deal's, which the shop's window covers.
    [Authored] private Node? m_skipPlaceInShop;

    private Vector2 m_skipPlace;

    private Color m_initBgColor = Color.white;
    private LiftedTarget? m_lifted;
    private UIExTutorial? m_exResource;

    /// <summary>The target of the step on the screen; null while the step waits for its target or its delay.</summary>
    public UITutorial? shownTarget => m_lifted?.tutorial;

    /// <summary>Lays the overlay over the current scene's canvas.</summary>
    public void initialize()
    {
        m_block.setActive(false);
        if (GameUIManager.instance.getCanvas() is { } canvas)
            (m_canvas.camera, m_canvas.planeDistance) = (canvas.camera, canvas.planeDistance);
    }

    protected override void onCreated()
    {
        m_initBgColor = m_bg.color;
        m_skipPlace = m_skip.button.rect.anchoredPosition;
        hideContent();
    }

    private void checkCreateContent(bool isNewTarget)
    {
        if (findTarget(curId) is null)
            return;

        stopAllRoutines();
        startRoutine(coCreateContentWait(isNewTarget));
    }

    private IEnumerator coCreateContentWait(bool isNewTarget)
    {
        // A target that has only just appeared cannot be moved before its screen is laid out.
        if (curRow.activeDelay > 0 || isNewTarget)
        {
            m_block.setActive(true);
            yield return Wait.seconds(curRow.activeDelay);
        }

        hideContent();
        if (findTarget(curId) is { } target)
            createContent(target, curRow);
    }

    private void createContent(UITutorial target, TutorialRow row)
    {
        m_step.setActive(true);
        m_bg.color = m_initBgColor.withAlpha(target.isHideUI ? HIDE_UI_DIM_ALPHA : m_initBgColor.a);
        m_content.setActive(!target.isHideUI);
        m_next.setActive(!target.isSelfClose);
        m_touchToNext?.setActive(!target.isSelfClose);

        // A click on something that is only being shown goes on to the next step, like a click anywhere else.
        m_targetLayer.blocksPointer = target.isSelfClose || target.getComponent<Button>() is not null;
        m_lifted = new LiftedTarget(target, m_targetLayer.node);
        if (row.exResId > 0)
        {
            m_exResource = GameResourceManager.instance.instantate<UIExTutorial>(
                (eResource)row.exResId, target.node, true, false);
        }

        m_hand.setActive(target.handPosition is not null);
        if (target.handPosition is { } hand)
            (m_hand.position, m_hand.localScale) = (hand.position, hand.localScale);

        placeContent(row.getContentText(), target.contentPosition ?? m_defaultContentPosition);
        m_skip.button.setActive(false);
        if (curId != endTutorialId)
            startRoutine(coActiveSkipButton());
    }

    private void placeContent(string text, Node place)
    {
        m_contentText.text = text;
        if (m_isAutoContentBgSize)
            m_contentBg.node.rect.size = UGUIHelper.getTextPreferredSize(m_contentText, text, m_contentBgMargin);

        m_content.position = place.position;
        float room = Math.Max(m_contentArea.rect.size.X - m_contentBg.node.rect.size.X, 0) / 2;
        m_content.localPosition = new Vector3(Math.Clamp(m_content.localPosition.X, -room, room), m_content.localPosition.Y, 0);
        if (!m_skip.isAutoPosition)
        {
            m_skip.button.rect.anchoredPosition = isShop && m_skipPlaceInShop is { } inShop ? inShop.rect.anchoredPosition : m_skipPlace;
            return;
        }

        var offset = m_skip.autoPositionOffset;
        float distance = (m_contentBg.node.rect.size.Y + m_skip.button.rect.size.Y) / 2 + offset.Y;
        var besideBox = offset with { Y = m_skip.isToBottomAutoPosition ? -distance : distance };
        m_skip.button.localPosition = m_content.localPosition + m_contentBg.node.localPosition + besideBox;
    }

    private IEnumerator coActiveSkipButton()
    {
        yield return Wait.seconds(m_skip.activeDelay);
        m_skip.button.setActive(true);
    }

    // An object cannot change its parent while it is being hidden.
    private IEnumerator coHideContent()
    {
        yield return null;
        hideContent();
    }

    private void hideContent()
    {
        stopAllRoutines();
        m_exResource?.node.destroy();
        m_exResource = null;

        var lifted = m_lifted;
        m_lifted = null;
        lifted?.putBack();
        m_step.setActive(false);
        m_block.setActive(false);
    }

    /// <summary>The skip control, where it lies beside the text box, and how long a step is shown before it.</summary>
    public sealed class Skip
    {
        public Node button = null!;
        public bool isAutoPosition = true;
        public bool isToBottomAutoPosition = true;
        public Vector3 autoPositionOffset;
        public float activeDelay = 2;
    }
}
