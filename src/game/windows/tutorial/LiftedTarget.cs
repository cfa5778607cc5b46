namespace Game;

/// <summary>A tutorial target that has been taken out of its screen to lie above the dimmer, and the way back.</summary>
internal sealed class LiftedTarget
{
    private readonly Node m_oriParent;
    private readonly int m_oriSiblingIndex;
    private readonly Vector2 m_oriPosition;
    private readonly Vector2 m_oriSizeDelta;
    private readonly Vector3 m_oriScale;
    private readonly Node? m_standIn;

    public LiftedTarget(UITutorial tutorial, Node layer)
    {
        this.tutorial = tutorial;
        var node = tutorial.node;
        m_oriParent = node.parent!;
        m_oriSiblingIndex = node.siblingIndex;
        (m_oriPosition, m_oriSizeDelta, m_oriScale) = (node.rect.anchoredPosition, node.rect.sizeDelta, node.localScale);

        // A stretched object would take the overlay's size.
        var size = node.rect.size;
        node.setParent(layer);
        // Read after the move and written back after the size, so that resizing leaves the node
        // where the move put it.
        var position = node.position;
        node.rect.size = size;
        node.position = position;

        // A row or a grid would close the gap.
        if (m_oriParent.getComponent<LayoutGroup>() is not null)
        {
            m_standIn = new Node("StandIn", m_oriParent) { siblingIndex = m_oriSiblingIndex };
            m_standIn.rect.size = size;
            if (node.getComponent<LayoutItem>() is { } item)
                m_standIn.addComponent(new LayoutItem { ignore = item.ignore, flex = item.flex });
        }

        tutorial.setScaleEffect(true);
    }

    public UITutorial tutorial { get; }

    public void putBack()
    {
        // Detached before it is destroyed, so that the sibling index restored below is counted
        // without it.
        m_standIn?.setParent(null);
        m_standIn?.destroy();
        if (!tutorial.isAlive())
            return;

        var node = tutorial.node;
        if (!m_oriParent.isAlive())
        {
            node.destroy();
            return;
        }

        // The parent comes first, because the anchored position and size delta are relative to it.
        node.setParent(m_oriParent);
        (node.rect.anchoredPosition, node.rect.sizeDelta, node.localScale) = (m_oriPosition, m_oriSizeDelta, m_oriScale);
        tutorial.setScaleEffect(false);
        if (tutorial.isRestoreSiblingIndex)
            node.siblingIndex = m_oriSiblingIndex;
    }
}
