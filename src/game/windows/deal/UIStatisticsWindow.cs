/*
 * Fills seven labels once from the statistics in the create data and opens the social screens on
 * request. The local function show writes every label, so a player without games sees a dash in
 * all of them. Nothing is refreshed while the window is open.
 */
namespace Game;

/// <summary>The player's record of wins and times, and the way to the achievements and the leaderboard.</summary>
public sealed class UIStatisticsWindow : UIGameWindow
{
    private const string NO_VALUE = "-";

    [Authored] private Text m_winRate = null!;
    [Authored] private Text m_highestWinStraight = null!;
    [Authored] private Text m_totalGamesPlayed = null!;
    [Authored] private Text m_totalWin = null!;
    [Authored] private Text m_totalTimePlayed = null!;
    [Authored] private Text m_fastestWinTime = null!;
    [Authored] private Text m_averageTimePlayed = null!;
    [Authored] private UIInteractableButton m_achievement = null!;
    [Authored] private UIInteractableButton m_leaderboard = null!;

    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        var statistics = ((UIStatisticsWindowCreateData)createData).statistics;
        // Only adds the sign and does not multiply by 100, so the rate must already be a
        // percentage: 62.5 becomes 62.50%.
        show(m_winRate, $"{statistics.getWinRate():f2}%");
        show(m_highestWinStraight, $"{statistics.highestWinStraight}");
        show(m_totalGamesPlayed, $"{statistics.totalGamePlayed}");
        show(m_totalWin, $"{statistics.totalWin}");
        show(m_totalTimePlayed, statistics.getTotalTimePlayed());
        show(m_fastestWinTime, statistics.getFastestWinTime());
        show(m_averageTimePlayed, statistics.getAvgTimePlayed());

        // Read once, so signing in later leaves both buttons disabled until the window is
        // initialized again.
        bool isSignedIn = GameSocialManager.instance.isLoggedInGpgsGameCenter();
        m_achievement.setInteractable(isSignedIn);
        m_leaderboard.setInteractable(isSignedIn);

        // The value is computed before the call, so the statistics getters must cope with zero
        // games even though their result is then dropped.
        void show(Text label, string value) => label.text = statistics.totalGamePlayed == 0 ? NO_VALUE : value;
    }

    public void onLeaderboard() => GameSocialManager.instance.showLeaderboardUI();

    public void onAchievement() => GameSocialManager.instance.showAchievementsUI();
}
