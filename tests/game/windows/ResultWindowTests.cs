/*
 * Checks the way from a won deal to the lobby: the card cascade, the result window with its rows
 * and totals, the ad that doubles the hearts, and the collection of the reward. Most tests call
 * win, then wait for a window or a main state before they act. The tests share one lobby game per
 * instance, made by the field and ended in Dispose. A test that needs ad placements or changed
 * tables sets them up first and relaunches, because they are taken up at launch.
 */
using System.Text.RegularExpressions;

namespace Game.Tests;

public sealed class ResultWindowTests : IDisposable
{
    private readonly GameDriver m_game = GameDriver.startInLobby();

    private long stars => m_game.user.items.count(eItem.Star, 1);

    /// <summary>
    /// Reads the value the display holds at this moment, which may still be rolling up, so the
    /// callers first wait or poll.
    /// </summary>
    private static long total(string name) => ScriptedPointer.find(name).getComponent<UIItemValue>()!.value;

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// Returns right after the last answer, with the cascade and the result still to come, so
    /// callers have to wait for the stage they need.
    /// </summary>
    private void win()
    {
        m_game.startNearlyWonDeal();
        m_game.playWinningMoves();
        m_game.answer();
    }

    [Fact]
    public void theRowsAddUpToWhatIsCollectedAndTheBackKeyWaitsForThem()
    {
        long starsBefore = stars;
        win();
        m_game.host.runUntil(() => m_game.find<UIResultWindowBonus>() is not null);
        // The back key comes while the bonus window is up. It must not collect early, so the
        // user's stars are still compared with the old count below.
        m_game.pointer.back();
        m_game.waitFor<UIResultWindow>();
        m_game.wait(2);

        long rows = total("AutoCompleteRow") + total("TimeRow") + total("WinStraightRow") + total("CatalogRow");
        long wonStars = total("StarTotal");
        Assert.True(rows > 0 && wonStars > 0);
        // The heart total is the sum of the four rows, and the stars are shown as won but not yet
        // given to the user.
        Assert.Equal((rows, starsBefore), (total("HeartTotal"), stars));
        Assert.DoesNotContain(m_game.texts, text => text == "Double");
        // Every row and total in one form, a row of 0 too, which a first win always has.
        string[] counts = [.. new[] { "AutoCompleteRow", "TimeRow", "WinStraightRow", "CatalogRow", "StarRow", "AdsRow", "HeartTotal", "StarTotal" }
            .Select(name => Assert.Single(ScriptedPointer.find(name).getComponentsInChildren<Text>(), text => Regex.IsMatch(text.text, "^(x )?[0-9,]+$")).text)];
        // The pattern above accepts a number with or without the x, so a row in the wrong form is
        // still found and then fails here, instead of going missing.
        Assert.All(counts, count => Assert.StartsWith("x ", count));
        Assert.Contains("x 0", counts);

        // This time the back key collects: the stars arrive and the streak becomes 1.
        m_game.back();
        m_game.waitFor(eMainState.ReadyToPlay);
        Assert.Equal((starsBefore + wonStars, 1), (stars, m_game.user.winStraight));
    }

    [Fact]
    public void clicksSkipTheCascadeAndTheRollUp()
    {
        m_game.startNearlyWonDeal();
        m_game.playWinningMoves();
        m_game.answer();
        m_game.waitFor(eMainState.ResultEffect);
        Assert.Equal(Constant.MAX_CARD_COUNT, m_game.board.foundation.cards.Count());

        m_game.click("ResultEffect");
        // The short limits are the test: without the skip, the cascade or the roll-up would run
        // past them.
        m_game.host.runUntil(() => m_game.state == eMainState.Result, maxSeconds: 0.2f);
        m_game.click("Skip");
        m_game.host.runUntil(() => m_game.find<UIResultWindow>()?.isActiveBlock() == false, maxSeconds: 0.8f);
    }

    [Fact]
    public void theCascadeLeadsToTheResultOnceHoweverItEnds()
    {
        win();
        m_game.waitFor(eMainState.ResultEffect);
        // State changes are logged at trace level, so the level has to be raised before the clicks
        // for the entries to be counted.
        Console.level = (int)Console.eLevel.Trace;
        m_game.click("ResultEffect");
        m_game.click("ResultEffect");
        // The wait leaves time for a second change to Result, in case the cascade's own end also
        // caused one after the clicks.
        m_game.wait(4);

        Assert.Single(m_game.host.logEntries, entry => entry.message == $"Main Scene State {eMainState.Result}");
    }

    [Fact]
    public void anAdDoublesTheHeartsAndCollectsThem()
    {
        // A game is put on record before the win. In the first test, which does without this, the
        // Double button is not offered.
        GameDriver.request<S2C_NewGame>(new C2S_NewGame());
        win();
        m_game.waitFor<UIResultWindow>();
        m_game.wait(1);
        long hearts = total("HeartTotal");

        m_game.click("Double");
        m_game.watchAd();
        m_game.host.runUntil(() => total("HeartTotal") == 2 * hearts);
        // The extra hearts appear in the ads row, so that row equals the total before the ad, and
        // the new total is twice as large.
        Assert.Equal(hearts, total("AdsRow"));
        m_game.waitFor(eMainState.ResultToReady);
    }

    [Fact]
    public void whileTheDoublesCoolTimeRunsItsButtonCountsDownAndCannotBePressed()
    {
        m_game.onLaunch = () => m_game.setPlacement(eAdsController.ResultBonus, coolTime: 600);
        // onLaunch runs during a launch, so the placement with its 600 second cool time needs this
        // relaunch to take hold.
        m_game.relaunch();
        GameDriver.request<S2C_NewGame>(new C2S_NewGame());
        win();
        m_game.waitFor<UIResultWindow>();
        m_game.wait(1);
        m_game.click("Double");
        m_game.watchAd();
        m_game.waitFor(eMainState.ReadyToPlay);

        win();
        m_game.waitFor<UIResultWindow>();
        m_game.wait(1);
        Assert.True(ScriptedPointer.find("Double/CoolTime").activeInHierarchy);
        // The button is pressed while its countdown shows, and no ad may start.
        m_game.click("Double");
        m_game.wait(1);
        Assert.False(m_game.isAdShowing);

        m_game.host.now += TimeSpan.FromSeconds(600);
        // The clock has jumped past the deadline, but the countdown notices it only as the host
        // runs, so a little more than a second is given.
        m_game.wait(1.5f);
        Assert.True(ScriptedPointer.find("Double/Face").activeInHierarchy);
        m_game.click("Double");
        m_game.watchAd();
        m_game.waitFor(eMainState.ResultToReady);
    }

    [Fact]
    public void theBackKeyDuringTheTutorialsWaitCollectsOnce()
    {
        m_game.startNearlyWonDeal();
        m_game.user.tutorial.isTutorialGame = true;
        m_game.winDeal();

        m_game.wait(1);
        m_game.back();
        // An active block right after the back key shows that collecting has begun, while the
        // tutorial's own wait is still to end.
        Assert.True(m_game.find<UIResultWindow>()!.isActiveBlock());

        // A second reply would put the true streak back.
        m_game.user.winStraight = 99;
        m_game.waitFor(eMainState.ResultToReady);
        // The marker 99 is still there, so the end of the wait did not send a second collection.
        Assert.Equal(99, m_game.user.winStraight);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(755, true)]
    public void theInterstitialFollowsOnlyAWinThatBuildsNothing(int heartsSpentBefore, bool isShown)
    {
        // The first object costs less than a win pays, and the fifth more.
        GameDriver.request<S2C_AddHeart>(new C2S_AddHeart { heart = heartsSpentBefore });
        m_game.onLaunch = () => m_game.setPlacement(eAdsController.Clear);
        m_game.relaunch();
        win();
        m_game.waitFor<UIResultWindow>();
        m_game.click("Continue");

        // Waits for whichever comes first, so the case without an ad ends as well and does not run
        // into the time limit.
        m_game.host.runUntil(() => m_game.isAdShowing || m_game.state == eMainState.ResultToReady);
        Assert.Equal(isShown, m_game.isAdShowing);
        if (isShown)
            m_game.watchAd();
        m_game.waitFor(eMainState.ReadyToPlay);
    }

    [Fact]
    public void theWinThatReachesTheReviewCountOffersTheStorePageOnce()
    {
        const string TABLE = "Table/ConstantTable.tsv";
        string overlay = Path.Combine(m_game.host.dataFolder, "review"), edited = Path.Combine(overlay, TABLE);
        Directory.CreateDirectory(Path.GetDirectoryName(edited)!);
        // Only the row whose id is that of the review count changes: its middle column becomes 1,
        // so a single win reaches it. The other rows are copied as they are, and the game's own
        // table is left alone because the edit goes to an overlay folder.
        File.WriteAllLines(edited, File.ReadAllLines(Path.Combine(Content.gameFolder, TABLE))
            .Select(row => row.Split('\t') is [var id, _, var name] && id == $"{eConstantId.ReviewCompleteCount:D}" ? $"{id}\t1\t{name}" : row));
        Content.overlay(overlay);
        // The overlay is in place before the relaunch, so the tables are loaded from it.
        m_game.relaunch();
        // Set after the launch, which would otherwise ask this store for the newest version.
        StoreSettings.instance.host = "https://store.example.org";

        // The first win must bring the question and the second must not, although the count is
        // still reached.
        foreach (bool isOffered in new[] { true, false })
        {
            win();
            m_game.waitFor<UIResultWindow>();
            // The rows roll up and the ad is offered for a few seconds before the question would come.
            for (int frame = 0; frame < 480 && m_game.find<UIMessageBox>() is null; frame++)
                m_game.host.step();
            // The loop above ends early if the question comes; for the second win it has to run
            // all 480 frames to show that nothing came.
            Assert.Equal(isOffered, m_game.find<UIMessageBox>() is not null);
            if (isOffered)
            {
                Assert.Contains(StringHelper.get(eString.Review), m_game.texts);
                m_game.answer();
            }
            m_game.click("Continue");
            m_game.waitFor(eMainState.ReadyToPlay);
        }

        // Exactly one link over both wins, opened by the accepted first question.
        Assert.Equal([StoreSettings.instance.pageUrlOf(App.IDENTIFIER)], m_game.openedLinks);
    }

    [Fact]
    public void aFailedCollectionCanBeTriedAgain()
    {
        long starsBefore = stars;
        win();
        m_game.waitFor<UIResultWindow>();
        GameServerManager.instance.endVirtualLazyDB();
        // The stored play data is kept aside and its key deleted, so the next collection finds
        // nothing to work on and fails.
        string stored = Prefs.getString(nameof(eVirtualDB.PLAY));
        Prefs.deleteKey(nameof(eVirtualDB.PLAY));
        m_game.expectedErrors.Add("");

        m_game.click("Continue");
        m_game.answer();
        // Putting the data back makes the second press of the same button succeed, which also
        // shows that the window stayed usable after the failure.
        Prefs.setString(nameof(eVirtualDB.PLAY), stored);
        m_game.click("Continue");
        m_game.waitFor(eMainState.ResultToReady);

        Assert.True(stars > starsBefore);
    }

    [Fact]
    public void whatTheLastMoveOfADealBuildsIsRevealedWithTheReward()
    {
        m_game.startNearlyWonDeal();
        var reply = GameDriver.request<S2C_AddHeart>(new C2S_AddHeart { heart = 110 });
        HeartGain.apply(reply, reply.item.copy(), m_game.ui.bottom.shuffle.icon);
        // Posted straight after the gain, so the deal is finished before the new object has been
        // revealed.
        m_game.post(new SetAutoCompleteMsg(true));

        m_game.waitFor<UIResultWindow>();
        // The reveal must not cover the result; it follows only after Continue, together with what
        // the win itself builds.
        Assert.False(m_game.isOpen(eResource.UICreateLandObjectWindow));
        m_game.click("Continue");
        m_game.waitFor<UICreateLandObjectWindow>();
        Assert.Equal(101, m_game.user.play.makeAllSavedLandObjectIds()[0]);
    }
}
