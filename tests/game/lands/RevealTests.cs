/*
 * Follows land objects from the moment hearts pay for them, through the window that offers to show
 * them, to the tour that begins when the camera has visited them. The tests use GameDriver to earn
 * objects and relaunch the game, then compare three views of the land: the models that stand in
 * it, the icons of objects still to come, and the anchors the camera reached. showNow returns as
 * soon as the tour runs, so a test that goes on playing has to end that tour itself. Two tests
 * look closer at a single model, at its appearance effect and at its way from the preview into the
 * land.
 */
namespace Game.Tests;

public sealed class RevealTests
{
    /// <summary>
    /// Goes from each model to the land object it belongs to. An object may have several models, so
    /// repeated ids are dropped, and the order is that in which the models stand in the list.
    /// </summary>
    private static List<int> shownObjects(GameDriver game) =>
        [.. game.models.Select(model => LandTables.model(model.id).landObjectId).Distinct()];

    private static List<LandObjectIcon> icons => Node.findComponent<Land>()!.getComponentsInChildren<LandObjectIcon>();

    /// <summary>Answers "show me", and returns the objects whose anchors the camera reached before the tour began.</summary>
    private static List<int> showNow(GameDriver game)
    {
        game.waitFor<UICreateLandObjectWindow>();
        game.click("ShowNow");
        List<int> visited = [];
        var camera = game.scene.camera;
        // The condition also does the recording: at each check it notes the object whose anchor
        // the camera hangs under, but only once its local position is exactly zero, so an object
        // still being flown to does not count. The camera rests there for many checks, hence the
        // Distinct below.
        game.host.runUntil(maxSeconds: 90, condition: () =>
        {
            if (camera.getComponentInParent<LandObject>() is { } at && camera.node.localPosition == Vector3.Zero)
                visited.Add(at.landObjectId);
            return game.user.isTakingTour;
        });
        return [.. visited.Distinct()];
    }

    [Fact]
    public void heartsFromPlayRevealAnObjectAndTheDealGoesOnWhereItWas()
    {
        // One heart short of the first object, so that the hearts of the first moves pay for it in
        // the middle of a deal.
        using var game = GameDriver.startInLobby(() =>
            GameDriver.request<S2C_AddHeart>(new C2S_AddHeart { heart = LandTables.landObject(101).needHeart - 1 }));
        Assert.Equal([true, false, false, false, false, false, false, false], icons.Select(icon => icon.isNextLandObject));
        game.startDeal();
        while (game.user.lands.getPlayLastLandObjectId() == 0)
            game.play(game.winningMoves.Dequeue());

        game.waitFor<UICreateLandObjectWindow>();
        Assert.Contains("Sheep", game.texts);
        // Taken before the reveal, to show later that neither the clock nor the cards moved while
        // the player was looking at the land.
        var (playTime, deal) = (game.user.play.playTime, Json.write(game.deal));
        Assert.Empty(game.models);

        Assert.Equal([101], showNow(game));
        Assert.Equal([101], shownObjects(game));
        // The shown object has lost its icon: seven of the eight are left, and the mark of the
        // next object has passed to the first of them.
        Assert.Equal([true, false, false, false, false, false, false], icons.Select(icon => icon.isNextLandObject));

        // The tour starts where the reveal ended.
        var anchor = Node.findComponent<LandObjects>()!.objects.First(each => each.landObjectId == 101).eventCamera;
        // In these six seconds the animals must move and keep to the ground, while the camera
        // stays at the anchor and the play time stands still.
        var places = game.models.ConvertAll(model => model.position);
        game.wait(6);
        Assert.True(Vector3.Distance(anchor.position, game.scene.camera.node.position) < 0.01f);
        Assert.NotEqual(places, game.models.ConvertAll(model => model.position));
        Assert.All(game.models, model =>
            Assert.True(GameHelper.getTerrainHeight(model.position, out float y) && Math.Abs(y - model.position.Y) < 0.01f));
        Assert.Equal(playTime, game.user.play.playTime);

        game.endTour();
        game.wait(5);
        // The play clock runs again after the tour, and the five seconds waited may count as one
        // more or less.
        Assert.InRange(game.user.play.playTime - playTime, 4, 6);
        Assert.Equal(deal, Json.write(game.deal));
        Assert.Equal(Vector3.Zero, game.scene.camera.node.localPosition);
        Assert.All(game.models, model => Assert.True(model.getComponentInChildren<BlobShadow>()!.enabled));
        game.playWinningMoves(3);
    }

    [Fact]
    public void aWinThatFinishesTheLandAndIsLeftOnTheResultWindowIsShownAtTheNextLaunchAndOnlyThen()
    {
        using var game = GameDriver.startInLobby(() => GameDriver.settleIn(1, objectCount: 5));
        game.startNearlyWonDeal();
        game.playWinningMoves();
        game.answer();
        game.waitFor<UIResultWindow>();

        // One heart short of the rest of the land, so that the waiting reward builds its last three objects.
        int rest = new[] { 106, 107, 108 }.Sum(id => LandTables.landObject(id).needHeart);
        GameServerManager.instance.getVirtualDB<VirtualItemDB>(eVirtualDB.ITEM)!.items.set(eItem.Heart, rest - 1, 1);
        // Quits with the result window still open, so its reward has to be given at the next
        // launch.
        game.quit();
        game.launch();
        game.runToLobby();

        // The three new objects are paid for by now, but have no models until the player asks to
        // see them.
        Assert.Equal([101, 102, 103, 104, 105], shownObjects(game));
        Assert.Null(game.find<UIMessageBox>());
        Assert.Equal([106, 107, 108], showNow(game));
        game.endTour();
        Assert.Equal([101, 102, 103, 104, 105, 106, 107, 108], shownObjects(game));
        // The message about the new land waits for the end of the tour, and answering it is what
        // changes the scene.
        Assert.Contains(StringHelper.get(eString.FindNewLand), game.texts);
        game.answer();
        game.host.runUntil(() => Scenes.currentName == "LandForest");
        game.runToLobby();
        Assert.Contains("Welcome to Forest Lake!", game.texts);
        game.answer();

        // A second launch must neither repeat the reveal nor return to the finished land.
        game.relaunch();
        game.wait(2);
        Assert.Equal((0, "LandForest"), (game.windows.windowCount, Scenes.currentName));
    }

    [Fact]
    public void aGainOfThreeGivesThreeFlightsAndLeavesWhatWasPutOff()
    {
        using var game = GameDriver.startInDeal();
        game.earnObjects(2);
        game.click("ShowLater");
        game.waitUntilGone<UICreateLandObjectWindow>();
        Assert.Equal([101, 102], game.ui.getComponentsInChildren<UILandObjectBufferItem>().Select(item => item.modelId));

        // The new gain opens the window for its own three objects only; the two put off stay out
        // of this reveal.
        game.earnObjects(3);
        Assert.Equal([103, 104, 105], showNow(game));
        game.endTour();

        // Until they are shown, those put off have neither models nor icons.
        game.relaunch();
        Assert.Equal([103, 104, 105], shownObjects(game));
        // Of the eight objects, three are shown and two are put off, which leaves icons for the
        // last three.
        Assert.Equal(3, icons.Count);
        // The launch offers what was put off. The tour that follows is cut short by the next
        // relaunch, and the objects must count as shown all the same.
        Assert.Equal([101, 102], showNow(game));
        game.relaunch();
        Assert.Equal([101, 102, 103, 104, 105], shownObjects(game));
        Assert.False(game.isOpen(eResource.UICreateLandObjectWindow));
    }

    [Fact]
    public void aGainWhileTheWindowIsOpenJoinsIt()
    {
        using var game = GameDriver.startInLobby();
        game.earnObjects(1);
        game.waitFor<UICreateLandObjectWindow>();
        game.earnObjects(1);
        // The name of the second object appears in the window that is already open, which is how
        // the test knows that the gain has joined it.
        game.host.runUntil(() => game.texts.Contains("Chicken"));

        Assert.Equal([101, 102], showNow(game));
        game.endTour();
        // Both gains shared one window, so none is left behind to open after the tour.
        Assert.Equal(0, game.windows.windowCount);
        game.startDeal();
    }

    [Fact]
    public void anObjectThatTheSceneLacksIsLoggedAndLocksNothing()
    {
        using var game = GameDriver.startInDeal();
        game.playWinningMoves(1);
        game.expectedErrors.Add("Failed loadLandObjectEvent, land object id 101");
        // The object goes before it is earned, so the reveal finds nothing to load for 101 and has
        // to carry on with 102.
        Node.findComponent<LandObjects>()!.objects.First(each => each.landObjectId == 101).node.destroy();
        game.earnObjects(2);

        Assert.Equal([102], showNow(game));
        Assert.Contains(game.host.logEntries, entry => entry.message.Contains(game.expectedErrors[0]));
        game.endTour();
        // The clock of the deal must run again, which it would not if the failed object had left
        // the game waiting.
        int playTime = game.user.play.playTime;
        game.wait(3);
        Assert.True(game.user.play.playTime > playTime);
        game.leaveDeal();
    }

    [Theory]
    [InlineData("Pop", false)]
    [InlineData("Rise", true)]
    public void anAppearanceLeavesTheModelExactlyAsItsPlaceholderSays(string effect, bool rises)
    {
        using var game = GameDriver.startInLobby();
        var landObject = Node.parseTemplate($$"""
            include: Templates/Lands/Object
            override:
              Models:
                children:
                  Mill: {include: Templates/Lands/{{effect}}, position: [1, 2, 3], scale: 2, LandObjectModel: {m_id: 104} }
            """).clone().getComponent<LandObject>()!;
        landObject.load(Node.findComponent<Land>()!, runPatternDelay: 0, isCreateEffect: true);
        var mill = game.models.Single();

        // Early on, each effect is known by what it distorts: Rise has the model below the ground
        // at its normal scale, Pop has it above the ground and larger than its scale of 2.
        game.wait(0.1f);
        Assert.Equal((rises, !rises), (mill.position.Y < 0, mill.node.localScale.X > 2));
        game.wait(4);
        // Compared without tolerance, so that an effect which stops a little short of its end is
        // noticed. The land object was not moved, so the position in the world is the
        // placeholder's own.
        Assert.Equal((new Vector3(1, 2, 3), new Vector3(2)), (mill.position, mill.node.localScale));
        Assert.Null(Node.findComponent<DisposableParticle>());
        Assert.Null(Node.findComponent<CreateModelEffect>());
    }

    [Fact]
    public void thePreviewedModelGoesBackToItsPoolFitForTheLand()
    {
        using var game = GameDriver.startInLobby();
        game.earnObjects(1);
        var previewed = game.waitFor<UICreateLandObjectWindow>().getComponentInChildren<Model>()!;
        // While previewed, the model has its whole subtree on layer 9. The same instance later
        // stands in the land, where a node left on that layer would differ from the rest.
        Assert.All(previewed.node.subtree(), node => Assert.Equal(9, node.layer));

        game.back();
        game.waitForTour();
        Assert.Contains(previewed, game.models);
        Assert.All(previewed.node.subtree(), node => Assert.Equal(0, node.layer));
        // The root is left out of the comparison, as walking alone may turn it; a change in the
        // nodes below it shows that the animation runs.
        var pose = previewed.node.subtree().ConvertAll(node => node.localRotation);
        game.wait(0.2f);
        Assert.NotEqual(pose[1..], previewed.node.subtree().ConvertAll(node => node.localRotation)[1..]);
    }
}
