/*
 * Creates the social platforms, keeps them by their type and forwards calls to the right one. Each
 * forwarding method goes through find, which gives null for a type that was never created, and
 * turns that null into false, null or an immediate callback. The guest user is kept apart from the
 * platforms, so loginGuest does not change what isLoggedIn answers.
 */
using static Tavlib.SocialPlatform;

namespace Tavlib;

/// <summary>Owns one object for each kind of social platform. A kind that was never created counts as signed out.</summary>
public abstract class SocialManager<T> : MonoSingleton<T> where T : SocialManager<T>
{
    private readonly Dictionary<ePlatform, SocialPlatform> m_platforms = [];

    public SocialUser? guest { get; private set; }

    public void createPlatform<P>(Action<bool, bool>? callback) where P : SocialPlatform, new()
    {
        var platform = new Node(typeof(P).Name, node).addComponent<P>();
        // The key is the type that the class itself reports, so a second platform of the same type
        // makes Add throw. Registering comes before initialize, which may call back at once, so
        // the callback can already find the platform here.
        m_platforms.Add(platform.type, platform);
        platform.initialize(callback);
    }

    /// <summary>
    /// Also null when the platform exists but is not a P.
    /// </summary>
    public P? getPlatform<P>(ePlatform type) where P : SocialPlatform => find(type) as P;
    public bool existPlatform(ePlatform type) => m_platforms.ContainsKey(type);
    public bool isLoggedIn(ePlatform type) => find(type) is { isLoggedIn: true };
    public bool isInitialized(ePlatform type) => find(type) is { isInitialized: true };
    public SocialUser? getUser(ePlatform type) => find(type)?.user;
    public void loginGuest() => guest = new SocialUser(ePlatform.Guest, "guest", "guest", "", false);

    public virtual void login(ePlatform type, Action<bool, string?>? callback)
    {
        if (find(type) is { } platform)
            platform.login(callback);
        else
            callback?.Invoke(false, null);
    }

    public virtual void logout(ePlatform type) => find(type)?.logout();

    public virtual void downloadFriendProfilePhotos(ePlatform type, Component caller, int downloadCount, PhotoCallback? callback)
    {
        if (find(type) is { } platform)
            platform.downloadFriendProfilePhotos(caller, downloadCount, callback);
        else
            callback?.Invoke(null, 0, 0, 0);
    }

    public void stopDownloadFriendProfilePhotosCoroutin(ePlatform type) => find(type)?.stopDownloadFriendProfilePhotos();

    private SocialPlatform? find(ePlatform type) => m_platforms.GetValueOrDefault(type);
}
