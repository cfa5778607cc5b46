namespace Game;

/// <summary>One of the icons that fly from a reward to its item's display.</summary>
public sealed class UIItemIcon : GameBasePool
{
    [Authored] private Image m_icon = null!;

    public Image icon => m_icon;

    public void initialize(eItem itemType) => m_icon.sprite = GameResourceManager.instance.getSprite(itemType);
}
