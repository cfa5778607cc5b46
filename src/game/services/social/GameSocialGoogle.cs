/*
 * Opens the game's own window when the services ask for the leaderboard or the achievements.
 * initialize subscribes openScreen, and closing the window clears the isShowSocial flag that
 * GameSocialManager sets before it asks.
 */
using Zemora.Backends;

namespace Game;

/// <summary>The game's side of the game services: it supplies their two screens.</summary>
public sealed class GameSocialGoogle : SocialGoogle
{
    public override void initialize(Action<bool, bool>? callback)
    {
        Console.trace("GameSocialGoogle Activate");
        services.screenRequested += openScreen;
    }

    protected override string getUserImageUrl() => services.user?.imageUrl ?? "";

    private static void openScreen(eServiceScreen screen) => GameUIManager.instance.openWindow<UIGameWindow>(new UIGameWindowCreateData
    {
        resourceId = screen == eServiceScreen.Leaderboard ? eResource.UILeaderboardWindow : eResource.UIAchievementsWindow,
        disposeCallback = () => BackgroundPauseSystem.instance.isShowSocial = false,
    });
}
