namespace Game;

/// <summary>Counts the earning moves within a span of wall-clock time that opens with the first of them.</summary>
public sealed class CardComboCounter
{
    private float m_coolTime;
    private bool m_isRunning;
    private DateTime m_coolDateTime;

    public int count { get; private set; }

    public void initialize() => m_coolTime = GameTableManager.instance.row<CardComboRow>(eTable.CardCombo).coolTime;

    public void clear() => m_isRunning = false;

    public bool isCoolTime() => SystemHelper.isCoolTime(ref m_coolDateTime);

    /// <summary>Counts a move, and answers its place in the combo.</summary>
    public int add()
    {
        if (!m_isRunning || !isCoolTime())
            (count, m_isRunning, m_coolDateTime) = (0, true, SystemHelper.getDateTimeAfterNow(m_coolTime));

        return ++count;
    }
}
