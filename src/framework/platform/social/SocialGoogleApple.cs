/*
 * Signs the player in through the platform's game services and copies their user and friends into
 * the state kept by SocialPlatform. login sets the user first, then runs the photo step, and
 * reports success only when that step ends. Subclasses supply the type that is stamped on each
 * user made here.
 */
using Zemora.Backends;

namespace Tavlib;

/// <summary>The social platform over the system's game services.</summary>
public class SocialGoogleApple : SocialPlatform
{
    /// <summary>
    /// Asks the services, not the user property: after a failed sign-in user holds a guest, yet
    /// this stays false.
    /// </summary>
    public override bool isLoggedIn => services.user != null;

    protected static IGameServices services => Platform.gameServices;

    public override void initialize(Action<bool, bool>? callback) { }

    public override void login(Action<bool, string?>? callback)
    {
        Console.trace("Social Authenticate");
        services.signIn((isSuccess, error) =>
        {
            Console.trace("Social Authenticate success {0}, error {1}", isSuccess, error);
            if (!isSuccess)
            {
                setNotLoginPlatformUser();
                callback?.Invoke(false, error);
                return;
            }

            setPlatformUser();
            // Must follow setPlatformUser, which fills user. With the default empty image URL
            // nothing is downloaded, and the routine goes straight to its final report.
            downloadProfilePhoto(user, this, (_, curCount, _, _) =>
            {
                // Progress reports carry a count of 0 and are skipped. The final one carries 1,
                // with or without a photo, so a missing photo does not fail the login.
                if (curCount != 0)
                    callback?.Invoke(true, null);
            });
        });
    }

    public override void getFriends(int limitCount, Action<bool>? callback) => services.loadFriends(friends =>
    {
        if (friends != null)
        {
            // Both lists keep the same order, because a friend is found by the index of the name.
            setFriends(
                [.. friends.Select(friend => new SocialUser(type, friend.id, friend.name, "", false) { profilePhotoTexture2D = friend.image })],
                [.. friends.Select(friend => friend.name)]);
        }
        // An empty friend list still counts as success; only null is a failure.
        callback?.Invoke(friends != null);
    });

    /// <summary>The photos come with the friends, so there is nothing to download.</summary>
    public override void downloadFriendProfilePhotos(Component caller, int downloadCount, PhotoCallback? callback) =>
        callback?.Invoke(null, 1, 1, 1);

    public void showLeaderboardUI() => services.show(eServiceScreen.Leaderboard);
    public void showAchievementsUI() => services.show(eServiceScreen.Achievements);
    public void setLeaderboard(long score, string board, Action<bool>? callback) => services.reportScore(board, score, callback);

    public void setAchievement(string achievementId, double progress, Action<bool>? callback) =>
        services.reportProgress(achievementId, progress, callback);

    protected virtual void setPlatformUser() =>
        setUser(new SocialUser(type, services.user!.id, services.user.name, getUserImageUrl(), false));

    /// <summary>
    /// The random number, 10,000,000 or more, serves as the id of a guest who has no account.
    /// </summary>
    protected virtual void setNotLoginPlatformUser() =>
        setUser(new SocialUser(type, $"{Rng.range(10_000_000, 100_000_000)}", "Guest", "", false));

    protected virtual string getUserImageUrl() => "";
}
