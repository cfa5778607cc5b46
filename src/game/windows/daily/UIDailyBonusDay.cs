/*
 * Shows one calendar day and plays the stamping of its cell. UIDailyBonusDays initializes the
 * cells with today's number and later runs coReceiveEffect on today's cell, while
 * UIDailyBonusRewardEffect copies the icons it gets from getRewardIcon. The initialize method
 * calls the virtual showRewards, so a subclass must set the fields its override reads before it
 * calls the base, as UIDailyBonusDayBuff does.
 */
namespace Game;

/// <summary>A day of the calendar: its gifts, and a stamp once they have been received.</summary>
public class UIDailyBonusDay : Component
{
    private const float STAMP_START_SCALE = 12;
    /// <summary>
    /// Below the resting scale of 1, so the stamp sinks in on landing and then springs back.
    /// </summary>
    private const float STAMP_PRESSED_SCALE = 0.8f;
    private const float STAMP_FALL_SPEED = 50;
    private const float STAMP_RISE_SPEED = 2;
    private const float STAMP_HOLD_TIME = 0.5f;

    [Authored] protected List<Image> m_rewardIcons = [];
    [Authored] protected Text m_rewardValue = null!;
    [Authored] private int m_day = 1;
    [Authored] private Text m_name = null!;
    [Authored] private Node m_received = null!;

    public int day => m_day;

    /// <summary>What the day's buff raises; none for a day of ordinary gifts.</summary>
    public virtual eItem buffItemType => eItem.None;

    public virtual void initialize(int today, eItem buffItemType)
    {
        m_name.text = StringHelper.get(eString.Day, m_day);
        // Today's own cell stays unstamped until coReceiveEffect: when today is 3, only days 1 and
        // 2 start with a stamp.
        m_received.setActive(m_day < today);
        showRewards(GameTableManager.instance.table<DailyBonusTable>(eTable.DailyBonus).getRowsByDay(m_day));
    }

    public Image getRewardIcon(int index)
    {
        Console.assert(index >= 0 && index < m_rewardIcons.Count, "Invalid index {0}", index);
        return m_rewardIcons[index];
    }

    public IEnumerator coReceiveEffect()
    {
        // Puts the cell after its siblings, so that the stamp, starting at 12 times its size, is
        // drawn over the neighbouring cells.
        node.setAsLastSibling();
        m_received.setActive(true);
        yield return startRoutine(
            CoroutineHelper.coValueDown(STAMP_START_SCALE, STAMP_PRESSED_SCALE, STAMP_FALL_SPEED, scaleStamp));
        GameSoundManager.instance.playOneShot(eSoundId.Check);
        yield return startRoutine(CoroutineHelper.coValueUp(STAMP_PRESSED_SCALE, 1, STAMP_RISE_SPEED, scaleStamp));
        yield return Wait.seconds(STAMP_HOLD_TIME);
    }

    protected virtual void showRewards(List<DailyBonusRow> rows)
    {
        Console.assert(rows.Count == m_rewardIcons.Count, "Not matched daily bonus reward icon count");
        // Zip ends with the shorter list, so icons without a row keep the sprite they had.
        foreach (var (icon, row) in m_rewardIcons.Zip(rows))
            icon.sprite = GameResourceManager.instance.getSprite(row.rewardType);

        // One label serves the whole day and takes the first row's count, so the day needs at
        // least one row.
        m_rewardValue.text = StringHelper.toX(rows[0].rewardCount, true);
    }

    private void scaleStamp(double scale, bool isEnded) => m_received.localScale = new Vector3((float)scale);
}
