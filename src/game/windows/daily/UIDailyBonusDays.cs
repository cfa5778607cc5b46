namespace Game;

/// <summary>The seven cells of the daily bonus, and the frame around today's.</summary>
public sealed class UIDailyBonusDays : Component
{
    private const float FADE_TIME = 0.5f;

    [Authored] private List<UIDailyBonusDay> m_days = [];
    [Authored] private Node m_today = null!;
    [Authored] private CanvasGroup m_canvasGroup = null!;

    public void initialize(int today, eItem buffItemType)
    {
        m_days.ForEach(day => day.initialize(today, buffItemType));
        if (findDay(today) is not { } cell)
            return;

        m_today.rect.size = cell.node.rect.size;
        m_today.localPosition = cell.node.localPosition;
    }

    public UIDailyBonusDay? findDay(int day) => m_days.Find(cell => cell.day == day);

    /// <summary>Stamps today's cell, and ends as the calendar starts to fade.</summary>
    public IEnumerator coRewardEffect(int today)
    {
        if (findDay(today) is { } cell)
            yield return startRoutine(cell.coReceiveEffect());

        startRoutine(CoroutineHelper.coFadeInAlpha(FADE_TIME, (alpha, _) => m_canvasGroup.alpha = alpha));
    }
}
