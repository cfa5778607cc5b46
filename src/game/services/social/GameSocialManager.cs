/*
 * Signs the player in and sends wins and win streaks to the game services through one
 * GameSocialGoogle. initialize must come first, since it creates that platform and fills
 * m_platforms. Leaderboard and achievement reports go through signedInPlatform, which gives null
 * when nobody is signed in, so they are then dropped and not queued. The show methods set
 * isShowSocial first, and GameSocialGoogle clears it when its window closes.
 */
using static Tavlib.SocialPlatform;
using Zemora.Backends;

namespace Game;

/// <summary>Each is named after the win streak that earns it, and the game services know it by that name.</summary>
public enum eAchievement { ConsecutiveWin_2, ConsecutiveWin_10, ConsecutiveWin_100, ConsecutiveWin_1000, ConsecutiveWin_10000 }

public enum eLeaderBoard { TotalWinCount }

/// <summary>Sign-in to the game services, the leaderboard of wins and the achievements for win streaks.</summary>
public sealed class GameSocialManager : SocialManager<GameSocialManager>
{
    public const double ACHIEVED = 100;

    private readonly List<ePlatform> m_platforms = [];

    /// <summary>The streak that each <see cref="eAchievement"/> asks for.</summary>
    public static IReadOnlyList<int> achievementStreaks { get; } = [2, 10, 100, 1000, 10000];

    /// <summary>
    /// The member's name is the id sent to the services, so renaming a member changes the id. A
    /// value outside the enum gives null.
    /// </summary>
    public static string? typeToAchievementId(eAchievement type) => Enum.GetName(type);
    public static string? typeToLeaderboard(eLeaderBoard type) => Enum.GetName(type);

    public void initialize()
    {
        // Keeps the platforms whose value is above Guest, so the order of ePlatform matters.
        // AddRange appends, and a second call would list each platform twice.
        m_platforms.AddRange(Enum.GetValues<ePlatform>().Where(type => type > ePlatform.Guest));
        createPlatform<GameSocialGoogle>(null);
    }

    public ePlatform getGpgsGameCenterPlatform() => ePlatform.Google;
    public GameSocialGoogle? getPlatform() => getPlatform<GameSocialGoogle>(getGpgsGameCenterPlatform());
    public List<ePlatform> getLoggedInPlatforms() => m_platforms.FindAll(isLoggedIn);
    public bool isLoggedInGpgsGameCenter() => isLoggedIn(getGpgsGameCenterPlatform());
    public void loginGpgsGameCenter(Action? callback) => loginGpgsGameCenter(getGpgsGameCenterPlatform(), callback);

    /// <param name="callback">Runs after the attempt, whatever came of it.</param>
    public void loginGpgsGameCenter(ePlatform platform, Action? callback)
    {
        Console.debug("social start login");
        login(platform, (isSuccess, error) =>
        {
            Console.debug("social login success {0}, error {1}", isSuccess, error);
            if (isSuccess)
            {
                GameMsgManager.instance.addMsg(new RefreshGpgsGameCenterMsg());
            }
            else if (error == IGameServices.CANCELED)
            {
                Console.trace("social login canceled");
                // A cancelled sign-in is remembered as a refusal; another error leaves the setting
                // alone.
                PlayerPrefsManager.instance.setBool(ePlayerPrefKey.AllowSocialLogin, false);
            }
            callback?.Invoke();
        });
    }

    public void logout() => Platform.gameServices.signOut();

    public void setLeaderBoard(int totalWinCount) =>
        signedInPlatform()?.setLeaderboard(totalWinCount, typeToLeaderboard(eLeaderBoard.TotalWinCount)!, null);

    public void setArchievement(int consecutiveWinCount)
    {
        var platform = signedInPlatform();
        // The enum value is the index into achievementStreaks, so both must keep the same order
        // and length. A streak of 12 reports ConsecutiveWin_2 and ConsecutiveWin_10, a streak of 1
        // nothing. Those already reached are reported again on each call.
        foreach (var type in Enum.GetValues<eAchievement>().Where(type => consecutiveWinCount >= achievementStreaks[(int)type]))
            platform?.setAchievement(typeToAchievementId(type)!, ACHIEVED, null);
    }

    public void showLeaderboardUI()
    {
        BackgroundPauseSystem.instance.isShowSocial = true;
        getPlatform()?.showLeaderboardUI();
    }

    public void showAchievementsUI()
    {
        BackgroundPauseSystem.instance.isShowSocial = true;
        getPlatform()?.showAchievementsUI();
    }

    private GameSocialGoogle? signedInPlatform()
    {
        if (isLoggedInGpgsGameCenter())
            return getPlatform();
        Console.trace("not loggined gpgs or gamecenter");
        return null;
    }
}
