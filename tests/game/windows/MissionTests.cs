/*
 * Checks missions from progress in play to the collected reward. The tests raise progress by real
 * clicks or server requests, open the mission window from the lobby, and read a row through its
 * texts, whose order is level label, level, task, percentage and reward. The private helpers at
 * the end find a row by its mission id.
 */
namespace Game.Tests;

public sealed class MissionTests
{
    private const int NEW_FRIEND = 3;
    private const int COMPLETE_LAND = 6;
    private const int USE_HINTS = 8;

    /// <summary>
    /// The badge counts as shown as soon as the marker node has a child.
    /// </summary>
    private static bool isBadgeShown => ScriptedPointer.find("MissionMarker").children.Count > 0;

    [Fact]
    public void aMissionCompletesInPlayIsAnnouncedIsCollectedOnceAndMovesOn()
    {
        using var game = GameDriver.startInDeal();
        var banner = game.find<UIMIssionAlarm>()!.getComponentInChildren<CanvasGroup>()!;
        // The level 1 mission asks for five hints. The banner is checked before each click, so it
        // must stay hidden through four of them and show only after the fifth.
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(0, banner.alpha);
            game.click("PlayMenu/Hint");
            game.wait(1);
        }

        Assert.Equal(1, banner.alpha);
        game.wait(2);
        Assert.Equal(0, banner.alpha);

        game.leaveDeal();
        Assert.True(isBadgeShown);
        var row = open(game, USE_HINTS);
        Assert.Equal(["Level", "1", "Use Hint 5 times", "100%", "x 2"], textsOf(row));
        var starIcon = game.find<UIMissionWindow>()!.currency.star.icon;
        var hintIcon = UIItemValueObserver.instance.getMainType(eItem.Hint)!.icon;
        game.pointer.click(row.node.find("Collect")!);
        // A second click on the same spot must not collect again; the hint count of 2 and the 0%
        // of level 2 below prove it.
        game.pointer.click(game.pointer.position);
        // The hints fly to their own counter, and do not land on the stars as if stars had come.
        var pulsed = (stars: false, hints: false);
        // A pulse may last only a few frames, so each frame is looked at and a pulse once seen is
        // kept. Two seconds of unscaled time leave room for the flight.
        for (double end = Clock.unscaledTime + 2; Clock.unscaledTime < end;)
        {
            game.host.step();
            pulsed = (pulsed.stars || starIcon.localScale.X > 1, pulsed.hints || hintIcon.localScale.X > 1);
        }

        Assert.Equal((false, true), pulsed);
        Assert.Equal(["Level", "2", "Use Hint 10 times", "0%", "x 3"], textsOf(row));
        Assert.Equal(2, game.count(eItem.Hint));
        Assert.Equal(["20"], textsOf(game.find<UIMissionWindow>()!.currency.star));
        Assert.False(isBadgeShown);
    }

    [Fact]
    public void whatAMissionsHeartsBuildIsRevealedThoughTheWindowClosesWhileTheyFly()
    {
        using var game = GameDriver.startInLobby(() =>
        {
            int need(int id) => GameTableManager.instance.row<LandObjectRow>(eTable.LandObject, id).needHeart;
            // One heart short of the second object: 101 is built before the game reaches the
            // lobby, and the mission's hearts then complete 102.
            GameDriver.request<S2C_AddHeart>(new C2S_AddHeart { heart = need(101) + need(102) - 1 });
        });
        Assert.True(isBadgeShown);
        // Index 3 is the percentage, which must have moved because an object was built.
        Assert.NotEqual("0%", textsOf(open(game, COMPLETE_LAND))[3]);

        game.pointer.click(rowOf(game, NEW_FRIEND).node.find("Collect")!);
        // Closing at once leaves the hearts without their window while they are still flying.
        game.back();
        game.waitFor<UICreateLandObjectWindow>();
        Assert.Equal([102], game.user.play.makeAllSavedLandObjectIds());
    }

    private static UIMissionScrollItem open(GameDriver game, int missionId)
    {
        game.click("ReadyMenu/Missions");
        game.waitFor<UIMissionWindow>();
        return rowOf(game, missionId);
    }

    private static UIMissionScrollItem rowOf(GameDriver game, int missionId) =>
        game.find<UIMissionWindow>()!.getComponentsInChildren<UIMissionScrollItem>().Single(row => row.missionId == missionId);

    /// <summary>
    /// Texts come in the order of the component search, and the tests above rely on it.
    /// </summary>
    private static string[] textsOf(Component row) => [.. row.getComponentsInChildren<Text>().Select(label => label.text)];
}
