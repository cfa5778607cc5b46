/*
 * Signs in through a SocialManager backed by local game services, and hands out friends' photos
 * from a platform component. Answers arrive as the host steps, so each test starts its request,
 * steps five frames and then compares what the callbacks collected. SocialGoogle is the one
 * platform the sign-in tests create, which makes Apple the case of a platform that is missing.
 */
using Zemora.Backends;
using static Tavlib.SocialPlatform;

namespace Tavlib.Tests;

public sealed class SocialTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no case sees the host of another.
    /// </summary>
    private readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    [Theory]
    [InlineData(ePlatform.Google, null, true, "Ada")]
    [InlineData(ePlatform.Google, "refused", false, "Guest")]
    [InlineData(ePlatform.Apple, null, false, null)]
    public void aSignInIsAnsweredOnce(ePlatform type, string? refusal, bool isSignedIn, string? userName)
    {
        Platform.gameServices = new LocalGameServices(m_host.dataFolder) { profile = new("1", "Ada"), refusal = refusal };
        Manager.instance.createPlatform<SocialGoogle>(null);
        List<(bool, string?)> answers = [];
        Manager.instance.login(type, (isSuccess, error) => answers.Add((isSuccess, error)));
        m_host.step(5);

        // A refusal comes back as the error text and leaves a Guest user. A platform that was not
        // created still answers once, with false, no error and no user.
        Assert.Equal([(isSignedIn, refusal)], answers);
        Assert.Equal((isSignedIn, userName), (Manager.instance.isLoggedIn(type), Manager.instance.getUser(type)?.name));
    }

    [Fact]
    public void aSecondSignInOfARunReplacesTheUserAndOnlyReportsIt()
    {
        var services = new LocalGameServices(m_host.dataFolder) { profile = new("1", "Ada"), refusal = "refused" };
        Platform.gameServices = services;
        Manager.instance.createPlatform<SocialGoogle>(null);
        // The second sign-in logs an assertion that this test expects, so only exceptions may fail
        // the run here.
        m_host.failsOn = entry => entry.channel == eLogChannel.Exception;

        Manager.instance.login(ePlatform.Google, null);
        m_host.step(5);
        // The first sign-in was refused and left a guest; with the refusal gone, the name Ada can
        // only come from the second.
        services.refusal = null;
        Manager.instance.login(ePlatform.Google, null);
        m_host.step(5);

        Assert.Equal("Ada", Manager.instance.getUser(ePlatform.Google)?.name);
        Assert.Single(m_host.logEntries, entry => entry.channel == eLogChannel.Assertion);
    }

    [Fact]
    public void friendsPhotosAreReportedOneAFrameUpToTheCountAsked()
    {
        var platform = new Node("Platform").addComponent<SocialTwitter>();
        // The second a is dropped as a duplicate, leaving a, b, c and d. Since b has no photo, its
        // report carries no user but still counts as 2 of 3, and d lies beyond the three asked
        // for.
        foreach (string name in (string[])["a", "b", "a", "c", "d"])
            platform.addFriend(platform.type, name, name, name == "b" ? null : new Sprite(new Texture(1, 1)), false);
        List<string> reports = [];
        platform.downloadFriendProfilePhotos(platform, 3, (user, count, total, _) => reports.Add($"{user?.name}:{count}/{total}@{Clock.frame}"));
        m_host.step(5);

        Assert.Equal(["a:1/3@0", ":2/3@1", "c:3/3@2"], reports);
        Assert.Null(platform.getFriend(4));
    }

    private sealed class Manager : SocialManager<Manager>;
}
