namespace Game;

/// <summary>One row of a win's reward.</summary>
public sealed class UIResultWindowBonus : UIPanel
{
    private const float COUNT_TIME = 0.5f;

    [Authored] private Text m_text = null!;
    [Authored] private UIItemValue m_itemValue = null!;
    [Authored] private Animator m_animator = null!;

    public override void initialize() => node.setActive(false);

    public void setSpeed(float speed) => m_animator.speed = speed;

    public void setBonus(string text, eItem itemType, int value)
    {
        node.setActive(true);
        GameSoundManager.instance.playOneShot(eSoundId.BonusCount);
        m_text.text = text;
        m_itemValue.setIcon(GameResourceManager.instance.getSprite(itemType));
        // Every row in the times form, one of 0 too, which the display's own form would write bare.
        m_itemValue.setTimesValue(0);
        m_itemValue.setAnimationValue(new UIItemValue.AnimationValue(value, COUNT_TIME, true), m_itemValue.setTimesValue);
    }
}
