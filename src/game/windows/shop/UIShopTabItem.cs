namespace Game;

/// <summary>A tab of the shop. Its page's countdowns are brought up to date when it is chosen.</summary>
public sealed class UIShopTabItem : UITabItem
{
    [Authored] private Color m_disabledTextColor;
    [Authored] private Node? m_badge;

    public override void select()
    {
        base.select();
        refreshCoolTime();
    }

    public void refreshCoolTime() => content?.getComponent<UIShopTabContent>()?.refreshCoolTime();

    public void setDisable()
    {
        setInteractable(false);
        textColor = m_disabledTextColor;
        m_badge?.setActive(false);
    }
}
