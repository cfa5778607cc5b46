namespace Tavlib;

/// <summary>Shows how a reel is used: a button spins it and is off until it has stopped.</summary>
public class UISlotSelectorSample : Component
{
    [Authored] private UISlotSelector m_slotSelector = null!;
    [Authored] private Node m_nodeItemPrefab = null!;
    [Authored] private Button m_changeButton = null!;

    public void onChange()
    {
        m_changeButton.interactable = false;

        var result = m_nodeItemPrefab.clone(node);
        result.name = "selectNodeItem";
        UGUIHelper.setParent(node, result);
        result.setActive(false);
        m_slotSelector.run(result.getComponent<UISlotSelectorNodeItem>()!, () => m_changeButton.interactable = true);
    }

    protected override void onStarted() => m_slotSelector.initialize(m_nodeItemPrefab);
}
