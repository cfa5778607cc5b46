/*
 * Opens the quit window with its catalogue of other apps against a loopback server, and counts
 * what is requested. A test publishes a list and two icons, then openAfresh relaunches the game,
 * points it at the server and opens the window. The server outlives each relaunch, so its request
 * log covers the whole test, while icon copies in the data folder carry over from run to run.
 */
using CrossApp;
using Zemora.Backends;

namespace Game.Tests;

public sealed class CatalogueTests : IDisposable
{
    private readonly LoopbackServer m_server = new();
    private readonly GameDriver m_game = GameDriver.startInLobby();

    /// <summary>
    /// A running total since the test began, so each expected number includes the requests before
    /// it.
    /// </summary>
    private int iconRequests => m_server.requests.Count(address => address.Contains("id=icon"));

    public void Dispose()
    {
        m_game.Dispose();
        m_server.Dispose();
    }

    [Fact]
    public void escapeInTheLobbyAsksAndQuittingThereEndsTheGame()
    {
        m_game.back();
        m_game.waitFor<UIPortraitController>();
        Assert.Contains(App.PRODUCT_NAME, m_game.texts);

        m_game.click("Content/Quit");
        Assert.True(App.isQuitRequested);
    }

    [Fact]
    public void iconsAreFetchedOnceForEachVersionAndAgainWhenTheirCopyIsSpoilt()
    {
        publish(version: 1);
        openAfresh(until: "Other");
        // One request each for icon-a and icon-b. The row with the bad package name and the game's
        // own row add none.
        Assert.Equal(2, iconRequests);
        Assert.DoesNotContain("Ourselves", m_game.texts);

        // Within one run the catalogue is fetched once.
        m_game.closeWindows();
        m_game.back();
        m_game.host.awaitBackground(() => m_game.texts.Contains("Other"));
        Assert.Equal((1, 2), (m_server.requests.Count(address => address.Contains("id=list")), iconRequests));

        openAfresh(until: "Other");
        // A new run with the same version takes both icons from the copies on disk.
        Assert.Equal(2, iconRequests);

        File.WriteAllText(Path.Combine(m_game.host.dataFolder, "icon-b.png"), "spoilt");
        openAfresh(until: "Other");
        // One copy was spoilt, so one icon is fetched again: 2 + 1 = 3.
        Assert.Equal(3, iconRequests);

        publish(version: 2);
        openAfresh(until: "Other");
        // A new version makes both copies stale: 3 + 2 = 5.
        Assert.Equal(5, iconRequests);
    }

    [Fact]
    public void aClickStartsAnInstalledAppAndAPackageNameThatIsNoneIsLeftOut()
    {
        publish(version: 1);
        // Set through onLaunch because openAfresh relaunches the game before the window is opened.
        m_game.onLaunch = () => ((PretendApps)Platform.apps).installed.Add("org.example.other");
        openAfresh(until: "Other");
        m_game.click("Others/AppRow");

        Assert.Equal(["org.example.other"], ((PretendApps)Platform.apps).launched);
        Assert.DoesNotContain("Forged", m_game.texts);
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("{}")]
    [InlineData(null)]
    public void garbageOrATimeOutIsSaidAndQuittingStillWorks(string? answer)
    {
        m_server.setPage("id=list", answer);
        // A null answer stands for a server that stays silent, so the limit is cut to 0.2 seconds;
        // the other answers come at once and keep the long one.
        openAfresh(until: StringHelper.get(eString.NeedInternetConnection), timeOut: answer is null ? 0.2f : 60);

        m_game.click("Content/Quit");
        Assert.True(App.isQuitRequested);
    }

    [Fact]
    public void anIconIdThatIsAPathIsNeverFetched()
    {
        publish(version: 1);
        openAfresh(until: "Other");
        bool? isFound = null;
        CrossAppManager.instance.RequestImage("../x", (found, _) => isFound = found);

        // No frame has run since the request, so the refusal must come at once; null, for no
        // answer at all, would fail here too.
        Assert.False(isFound);
        Assert.DoesNotContain(m_server.requests, address => address.EndsWith('x'));
    }

    /// <summary>
    /// Both icons share one small picture. The list also holds a row whose package name is
    /// malformed and a row for the game itself, neither of which may be shown.
    /// </summary>
    private void publish(int version)
    {
        m_server.pages["id=icon-a"] = m_server.pages["id=icon-b"] = new Texture(2, 2).encodePng();
        m_server.setPage("id=list", $$"""
            {"ver": {{version}}, "mainData": {"package": "org.example.main", "title": "Main", "icon": "icon-a"}, "normalDatas": [
              {"package": "org.example.other", "title": "Other", "icon": "icon-b"},
              {"package": "a&b=c", "title": "Forged", "icon": "icon-b"},
              {"package": "{{App.IDENTIFIER}}", "title": "Ourselves", "icon": "icon-c"}]}
            """);
    }

    private void openAfresh(string until, float timeOut = 60)
    {
        m_game.relaunch();
        // The settings are changed after the relaunch and before the window opens, which is what
        // starts the fetch.
        var settings = GameSettings.instance.crossApp;
        (settings.host, settings.infoFileId, settings.timeOut) = (m_server.host, "list", timeOut);
        m_game.back();
        m_game.host.awaitBackground(() => m_game.texts.Contains(until));
    }
}
