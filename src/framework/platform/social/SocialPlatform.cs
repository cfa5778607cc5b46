/*
 * Holds the signed-in user and the friends of one social platform, and downloads their photos in
 * routines. Subclasses override the virtual members to reach a real service and feed the results
 * back through setUser and setFriends. Friends live in two parallel lists, objects and names, so
 * an index found by name is valid in both. Photo results arrive through PhotoCallback, where a
 * current count of 0 means the download is still running or there was no friend list to work on.
 */
namespace Tavlib;

/// <summary>Reports a photo download: the user once the photo is there, and counts of 0 while it is still on its way.</summary>
public delegate void PhotoCallback(SocialUser? user, int curCount, int maxCount, float progress);

/// <summary>What every social platform has: a user, friends, their photos, and a way to sign in.</summary>
public class SocialPlatform : Component
{
    public enum ePlatform { None = 0, Guest = 1, FaceBook = 2, Google = 3, Apple = 4, Twitter = 5, Line = 6 }

    /// <summary>
    /// Seconds, handed to the HTTP request as its limit.
    /// </summary>
    private const float PHOTO_TIMEOUT = 10;

    protected Action<bool, bool>? m_initCallback;
    protected Action<bool, string?>? m_loginCallback;

    private List<SocialUser>? m_friends;
    /// <summary>
    /// Holds only the loop that starts the friend downloads; each photo runs in a routine of its
    /// own.
    /// </summary>
    private Routine? m_coDownLoadFriendProfilePhotos;

    public virtual ePlatform type => ePlatform.None;
    public virtual bool isLoggedIn => false;
    public virtual bool isInitialized => false;
    public SocialUser? user { get; private set; }
    public List<string>? friendNames { get; private set; }
    public int friendCount => m_friends?.Count ?? 0;

    /// <param name="callback">Is told whether the platform is initialised, and whether a user is signed in.</param>
    public virtual void initialize(Action<bool, bool>? callback)
    {
        // Stored before initPlatform runs, so that an override can answer through it later. When
        // the platform is ready already, the callback is answered at once instead.
        m_initCallback = callback;
        if (isInitialized)
            callback?.Invoke(true, isLoggedIn);
        else
            initPlatform();
    }

    /// <summary>
    /// Only stores the callback; a subclass has to invoke it when its sign-in ends.
    /// </summary>
    public virtual void login(Action<bool, string?>? callback) => m_loginCallback = callback;
    public virtual void logout() { }
    public virtual void getFriends(int limitCount, Action<bool>? callback) { }
    public virtual void getInvatableFriends(Action<bool>? callback) { }

    public void setUser(SocialUser newUser)
    {
        Console.trace("setUser");
        Console.assert(newUser is not null, "setUser(), the user is null");
        // The user is expected to be set once; nothing in this class clears it again.
        Console.assert(user is null, "setUser(), a user is set already");
        user = newUser;
    }

    public void setFriends(List<SocialUser> friends, List<string> names)
    {
        Console.assert(m_friends is null);
        (m_friends, friendNames) = (friends, names);
    }

    public void addFriend(SocialUser friend, string friendName)
    {
        // The name is the key here: a second friend with the same name is dropped, even if the id
        // differs. Adding to both lists together keeps their indexes aligned.
        if (friendNameToIndex(friendName) >= 0)
            return;
        (m_friends ??= []).Add(friend);
        (friendNames ??= []).Add(friendName);
    }

    public void addFriend(ePlatform platform, string id, string name, Sprite? profilePhoto, bool isBot) =>
        addFriend(new SocialUser(platform, id, name, profilePhoto, isBot), name);

    public void forEachFriend(Action<SocialUser> callback) => m_friends?.ForEach(callback);
    public int friendNameToIndex(string friendName) => friendNames?.IndexOf(friendName) ?? -1;

    public SocialUser? getFriend(int friendIndex)
    {
        Console.assert(friendIndex >= 0);
        // With 3 friends, index 3 warns and returns null. Without a list the comparison with null
        // is false, so null comes back with no warning.
        if (friendIndex >= m_friends?.Count)
            Console.warning("Failed getFriend, friendIndex {0}", friendIndex);
        return m_friends?.ElementAtOrDefault(friendIndex);
    }

    public virtual void downloadFriendProfilePhotos(Component caller, int downloadCount, PhotoCallback? callback)
    {
        stopDownloadFriendProfilePhotos();
        if (m_friends is null)
            callback?.Invoke(null, 0, 0, 0);
        else
            m_coDownLoadFriendProfilePhotos = startRoutine(coDownloadFriendProfilePhotos(caller, Math.Min(friendCount, downloadCount), callback));
    }

    public void stopDownloadFriendProfilePhotos() => stopRoutine(m_coDownLoadFriendProfilePhotos);

    public virtual void downloadFriendProfilePhoto(int friendIndex, Component caller, PhotoCallback? callback)
    {
        // An unknown name arrives here as -1 and is answered at once as finished, with no user. An
        // index past the end goes on as a null user, which the routine reports with progress 0.
        if (friendIndex >= 0 && m_friends is not null)
            downloadProfilePhoto(getFriend(friendIndex), caller, callback);
        else
            callback?.Invoke(null, 1, 1, 1);
    }

    public void downloadFriendProfilePhoto(string friendName, Component caller, PhotoCallback? callback) =>
        downloadFriendProfilePhoto(friendNameToIndex(friendName), caller, callback);

    public void downloadProfilePhoto(SocialUser? socialUser, Component caller, PhotoCallback? callback) =>
        startRoutine(coDownloadProfilePhoto(socialUser, caller, 1, 1, callback));

    protected virtual void initPlatform() { }

    private static IEnumerator coDownloadProfilePhoto(SocialUser? socialUser, Component caller, int curCount, int maxCount, PhotoCallback? callback)
    {
        // Skips the download for a null user, a photo that is already there or an empty URL, and
        // goes straight to the final report.
        if (socialUser is { profilePhotoSprite: null, imageUrl: not "" })
        {
            Console.trace("download friend picture {0}", socialUser.imageUrl);
            var download = Http.get(socialUser.imageUrl, PHOTO_TIMEOUT);
            // Polls once a frame. The caller may be destroyed during the wait, so it is checked
            // before each progress report.
            while (!download.isDone)
            {
                if (caller.isAlive())
                    callback?.Invoke(null, 0, 0, download.progress);
                yield return null;
            }

            // Setting the texture also builds the sprite. A failed request or undecodable bytes
            // set null, which leaves the sprite null, and that is what the next check looks for.
            socialUser.profilePhotoTexture2D = download.isSuccess ? Texture.tryDecodePng(download.bytes) : null;
            if (socialUser.profilePhotoSprite is null)
                Console.error("Failed download profile photo, error : {0}", download.error ?? "not a picture");
        }

        // The final report has nonzero counts even without a photo, so a listener can tell a
        // failure from progress.
        if (socialUser?.profilePhotoSprite is null)
            callback?.Invoke(null, curCount, maxCount, 0);
        else if (caller.isAlive())
            callback?.Invoke(socialUser, curCount, maxCount, 1);
    }

    private IEnumerator coDownloadFriendProfilePhotos(Component caller, int count, PhotoCallback? callback)
    {
        for (int i = 0; i < count; i++)
        {
            // Starts one download a frame without waiting for the last, so they overlap and may
            // finish in any order. i + 1 is the friend's position, not the number finished: 3 of 5
            // can be reported before 1 of 5.
            startRoutine(coDownloadProfilePhoto(getFriend(i), caller, i + 1, count, callback));
            yield return null;
        }
    }
}
