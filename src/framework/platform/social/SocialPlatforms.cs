/*
 * Defines the concrete social platforms, which mainly differ in the type they report.
 * SocialManager uses that type as the key, so each class needs its own value. Two of them inherit
 * their whole sign-in from SocialGoogleApple, while the others build directly on SocialPlatform.
 */
namespace Tavlib;

public class SocialGoogle : SocialGoogleApple
{
    public override ePlatform type => ePlatform.Google;
}

public class SocialApple : SocialGoogleApple
{
    public override ePlatform type => ePlatform.Apple;
}

/// <summary>A platform with no network behind it: it keeps what it is asked, and never answers.</summary>
public class SocialFaceBook : SocialPlatform
{
    /// <summary>
    /// Each request has one slot, so a new request replaces the callback of the one before.
    /// </summary>
    protected Action<SocialUser?>? m_userCallback;
    protected PhotoCallback? m_profilePhotoCallback;
    protected Action<bool>? m_friendsCallback;
    protected Action<bool>? m_invitableFriendsCallback;

    public override ePlatform type => ePlatform.FaceBook;

    public override void login(Action<bool, string?>? callback)
    {
        // Stricter than the base class, which accepts null.
        Console.assert(callback is not null);
        base.login(callback);
    }

    public void getUser(Action<SocialUser?>? callback) => m_userCallback = callback;
    public void getPofilePhoto(PhotoCallback? callback) => m_profilePhotoCallback = callback;
    public override void getFriends(int limitCount, Action<bool>? callback) => m_friendsCallback = callback;
    public void getInvitableFriends(Action<bool>? callback) => m_invitableFriendsCallback = callback;
}

public class SocialTwitter : SocialPlatform
{
    public override ePlatform type => ePlatform.Twitter;
}

public class SocialPlatformFriends;
