/*
 * Fills the leaderboard window and the achievement rows with the score and progress that the
 * platform's game services report. Each reads its figures once, while it is being set up, and
 * nothing here refreshes them afterwards.
 */
using Zemora.Backends;

namespace Game;

/// <summary>The leaderboard, on which this computer's one profile stands alone.</summary>
public sealed class UILeaderboardWindow : UIGameWindow
{
    [Authored] private Text m_score = null!;

    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        m_score.text = SystemHelper.toStr(Platform.gameServices.getBestScore(GameSocialManager.typeToLeaderboard(eLeaderBoard.TotalWinCount)!), true);
    }
}

/// <summary>One achievement in the list of them, earned or still locked.</summary>
public sealed class UIAchievementRow : Component
{
    [Authored] private eAchievement m_type;
    [Authored] private int m_goalStringId;
    [Authored] private Text m_goal = null!;
    [Authored] private Image m_medal = null!;
    [Authored] private Node m_earned = null!;
    [Authored] private Node m_locked = null!;

    protected override void onCreated()
    {
        // Progress of exactly ACHIEVED already counts as earned.
        bool isEarned = Platform.gameServices.getProgress(GameSocialManager.typeToAchievementId(m_type)!) >= GameSocialManager.ACHIEVED;
        // The type's numeric value is the index into achievementStreaks, so the two must keep the
        // same order: type 2 shows the third entry.
        m_goal.text = StringHelper.get(m_goalStringId, SystemHelper.toStr(GameSocialManager.achievementStreaks[(int)m_type], true));
        m_medal.grayScale = isEarned ? 0 : 1;
        m_earned.setActive(isEarned);
        m_locked.setActive(!isEarned);
    }
}
