/*
 * Fills in and starts one combo pop-up, which stays until onAnimationEnd disposes of it.
 */
namespace Game;

/// <summary>The pop-up at a card that earned hearts: the combo's count, and any grade with its multiplier.</summary>
public sealed class UICardCombo : GameBasePool
{
    [Authored] private Text m_comboType = null!;
    [Authored] private Text m_comboText = null!;
    [Authored] private Text m_bonusValue = null!;
    [Authored] private Animator m_animator = null!;
    [Authored] private Node m_itemGainEventStartObject = null!;

    public Node itemGainEventStartObject => m_itemGainEventStartObject;

    public void play(eCardCombo cardCombo, int comboCount, int comboBonusTimes, Vector3 position)
    {
        node.position = position;
        m_comboText.text = StringHelper.get(eString.CardCombo, comboCount);
        m_comboType.node.setActive(cardCombo != eCardCombo.None);
        if (cardCombo != eCardCombo.None)
        {
            // The grade's number serves twice, as the offset from eString.Good and as the index
            // into comboColors, so a new grade needs its entry at the same place in both.
            m_comboType.text = StringHelper.get(eString.Good + (int)cardCombo);
            m_comboType.color = GameSettings.instance.solitaire.comboColors[(int)cardCombo];
            m_bonusValue.text = StringHelper.toX(comboBonusTimes, false);
        }

        // The state is found by the grade's name, so the animator needs one for None too, and
        // renaming a grade breaks its animation.
        m_animator.play(cardCombo.ToString());
    }

    public void onAnimationEnd() => Dispose();
}
