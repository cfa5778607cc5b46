/*
 * Shows the streak's length and its heart bonus, which is looked up in the bonus table on each
 * refresh, or hides the badge when the streak is too short.
 */
namespace Game;

/// <summary>The badge of a winning streak, with the hearts that it adds to a win.</summary>
public sealed class UIWinStraight : UIPanel
{
    private const int MIN_STREAK = 2;

    [Authored] private Text m_winStraightCount = null!;
    [Authored] private Image m_rewardIcon = null!;
    [Authored] private Text m_rewardValue = null!;

    public void initialize(int winStraight) => refresh(winStraight);

    public void refresh(int winStraight)
    {
        // A streak of 1 hides the badge and returns before the bonus lookup; 2 is the first to
        // show.
        node.setActive(winStraight >= MIN_STREAK);
        if (!node.activeSelf)
            return;

        int bonus = GameTableManager.instance.row<WinStraightBonusRow>(eTable.WinStraightBonus).getBonus(winStraight);
        m_winStraightCount.text = StringHelper.get(eString.WinStraightCount, SystemHelper.toStr(winStraight, true));
        m_rewardIcon.sprite = GameResourceManager.instance.getSprite(eItem.Heart);
        m_rewardValue.text = $"+{SystemHelper.toStr(bonus, true)}";
    }
}
