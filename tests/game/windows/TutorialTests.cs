/*
 * Plays the two tutorials, the one at the table and the one in the shop, as a player would. The
 * driver's followTutorial clicks through the steps, calling onStep at each or stopping at a given
 * one, from where a test skips, escapes or relaunches. The steps seen are compared with ranges of
 * eTutorialId, and afterwards the deal, the balance and the open windows must be in order. Two
 * helpers check at each step that the skip control hides nothing the player should read.
 */
namespace Game.Tests;

public sealed class TutorialTests
{
    /// <summary>
    /// One case for each step but the last, which has no skip control. The shop's range keeps its
    /// last step, as there the test skips by Escape.
    /// </summary>
    public static TheoryData<eTutorialId> gameStepsWithSkip => [.. steps(eTutorialId._StartGame, eTutorialId._EndGame - 1)];

    public static TheoryData<eTutorialId> shopSteps => [.. steps(eTutorialId._StartShop, eTutorialId._EndShop)];

    [Theory]
    [InlineData(eWasteOpenCount.One)]
    [InlineData(eWasteOpenCount.Three)]
    public void aNewPlayerClicksThroughEveryStepAndWinsTheFirstAnimal(eWasteOpenCount draw)
    {
        using var game = GameDriver.startTutorial(draw);
        List<eTutorialId> shown = [];
        // Counted before and after: the tutorial has the player use items but must not cost any.
        long[] items = playItems(game);
        game.followTutorial(onStep: step =>
        {
            shown.Add(step);
            // Checked at every step, since a click that went through to the table could start
            // something the tutorial does not expect.
            Assert.False(ScriptedPointer.canReach(ScriptedPointer.find("PlayTour")), "The dimmer lets the pointer through.");
        });
        Assert.Equal(steps(eTutorialId._StartGame, eTutorialId._EndGame), shown);
        Assert.Equal(items, playItems(game));
        Assert.True(game.user.tutorial.isCompleteGame);
        Assert.True(game.deal.foundation.existCard(6));
        game.assertTableEqualsServer();

        game.winTutorialDeal();
        game.waitFor<UICreateLandObjectWindow>();
        Assert.Equal(Constant.FIRST_CREATE_OBJECT_ID, game.user.lands.getPlayLastLandObjectId());
    }

    [Fact]
    public void theSkipControlCoversNoTextAndTheTablesTipStaysOutOfSightUntilTheTutorialEnds()
    {
        using var game = GameDriver.startTutorial();
        // Found before the steps begin and kept, so that the same label is checked during the
        // tutorial and after it.
        var tip = ScriptedPointer.find("Board/MoveCardTip/Label").getComponent<Text>()!;
        game.followTutorial(onStep: step => assertSkipAndTip(game, step, tip));
        Assert.True(tip.node.activeInHierarchy);
        // Being active is not enough: the parent's group could still hide the label with its
        // alpha.
        Assert.Equal(1, tip.node.parent!.getComponent<CanvasGroup>()!.alpha);

        using var shop = GameDriver.startShopTutorial();
        shop.followTutorial(onStep: step => assertSkipBesideTheShop(shop, step));
    }

    [Theory]
    [MemberData(nameof(gameStepsWithSkip))]
    public void skippingAnyStepLeavesADealThatPlaysAndAnswersEscape(eTutorialId step)
    {
        using var game = GameDriver.startTutorial();
        game.followTutorial(until: step);
        game.skipTutorial();
        Assert.False(game.tutorial.isRunning());
        // Skipping at some steps leaves the window for a new game open; it is closed so that the
        // Escape below starts from the bare table.
        if (game.isOpen(eResource.UINewGameWindow))
        {
            game.back();
            game.waitUntilGone<UINewGameWindow>();
        }

        game.waitUntilIdle();
        game.assertTableEqualsServer();
        // The first Escape must open the window and the second close it. Only then is the deal
        // won, to show that it still plays.
        game.back();
        game.waitFor<UINewGameWindow>();
        game.back();
        game.waitUntilGone<UINewGameWindow>();
        game.winTutorialDeal();
    }

    [Fact]
    public void escapeAsksToSkipOrClosesABoxAndTheOptionsButtonEndsTheLastStep()
    {
        using var game = GameDriver.startTutorial();
        game.pointer.back();
        game.waitFor<UIGameMessageBox>();
        // Closing the box is not an answer to it: the tutorial goes on at the same step.
        game.pointer.back();
        game.waitUntilGone<UIGameMessageBox>();
        // Leaving the game and returning asks the same question as Escape does.
        game.minimise();
        game.waitFor<UIGameMessageBox>();
        game.pointer.back();
        game.waitUntilGone<UIGameMessageBox>();
        Assert.Equal(eTutorialId.StartGame, game.tutorial.curId);

        game.followTutorial(until: eTutorialId.Option);
        // Longer than the two seconds after which the skip control shows elsewhere, so its absence
        // here means something.
        game.wait(3);
        Assert.DoesNotContain("Skip", game.texts);
        game.pointer.click(game.tutorial.shownTarget!);
        game.waitFor<UIOptionWindow>();
        Assert.False(game.tutorial.isRunning());
    }

    [Fact]
    public void skippingAStepWhoseTargetIsMissingStillEndsTheTutorial()
    {
        using var game = GameDriver.startTutorial();
        game.followTutorial(until: eTutorialId.Shuffle);
        // Hidden one step early, so that the step after Shuffle finds no button to point at.
        ScriptedPointer.find("PlayMenu/Hint").setActive(false);
        game.pointer.click(game.tutorial.shownTarget!);
        game.wait(1);
        Assert.Equal((eTutorialId.Hint, null), (game.tutorial.curId, game.tutorial.shownTarget));

        // Escape brings up the question and the answer is Ok, which must end the tutorial even
        // with no target on show.
        game.pointer.back();
        game.answer();
        Assert.False(game.tutorial.isRunning());
        // The table answers Escape again, so nothing of the tutorial is left to swallow it.
        game.back();
        game.waitFor<UINewGameWindow>();
    }

    [Fact]
    public void theTutorialDealIsNotCountedAsAClickOnStart()
    {
        using var game = GameDriver.startTutorial();
        Assert.Equal(eMainState.Play, game.state);
        // Looks only at the start of each line, so a click on start would be found whatever
        // follows the underscore.
        Assert.DoesNotContain(game.analyticsEvents, line => line.StartsWith($"Click Value={eAnalytics.PValue_Start}_"));
        Assert.Equal(0, PlayerPrefsManager.instance.getInt(ePlayerPrefKey.ClickStart));
    }

    [Fact]
    public void aTutorialThatWasLeftHalfWayIsNotOfferedAgain()
    {
        using var game = GameDriver.startTutorial();
        game.followTutorial(until: eTutorialId.HereTableau);
        // Closes the game halfway. The deal must come back as the server has it, but without the
        // tutorial.
        game.relaunch();
        game.continueDeal();
        Assert.False(game.tutorial.isRunning());
        game.assertTableEqualsServer();
    }

    [Fact]
    public void theShopTutorialCostsNothingDrawsAKingAndPaysItsRewardOnce()
    {
        using var game = GameDriver.startShopTutorial();
        long stars = game.count(eItem.Star);
        List<eTutorialId> shown = [];
        game.followTutorial(onStep: shown.Add);
        Assert.Equal(steps(eTutorialId._StartShop, eTutorialId._EndShop), shown);
        game.closeDrawResult();
        // Compared before the reward window comes, so the card has to be free in its own right and
        // not covered by the reward.
        Assert.Equal(stars, game.count(eItem.Star));

        var pack = game.user.selectCardPack;
        int drawnId = Assert.Single(Enumerable.Range(1, Constant.MAX_CARD_COUNT), pack.isExist);
        // Kings are the ids that 13 divides: 13, 26, 39 and 52.
        Assert.Equal((2, 0), (pack.packId, drawnId % 13));

        game.waitFor<UITutorialRewardWindow>();
        game.back();
        // A second Escape while the window closes; paid twice, the reward would be 40 stars.
        game.pointer.back();
        game.waitUntilGone<UITutorialRewardWindow>();
        // Counted after a relaunch, so the reward has to be in the saved balance and not just on
        // the screen.
        game.relaunch();
        Assert.Equal(stars + 20, game.count(eItem.Star));
    }

    [Theory]
    [MemberData(nameof(shopSteps))]
    public void skippingTheShopTutorialClosesTheShopAndPaysNothing(eTutorialId step)
    {
        using var game = GameDriver.startShopTutorial();
        game.followTutorial(until: step);
        game.pointer.back();
        game.answer();
        // Every window derives from this type, so the wait ends only when the shop and the
        // question are both gone.
        game.waitUntilGone<UIWindow>();
        Assert.False(game.user.tutorial.existShopReward);

        // Opening the shop again must not start the tutorial that was skipped.
        game.click("ReadyMenu/Shop");
        game.waitFor<UIShopWindow>();
        Assert.False(game.tutorial.isRunning());
        game.back();
        game.waitUntilGone<UIShopWindow>();
    }

    // The skip control shows two seconds into every step but the last.
    private static void assertSkipAndTip(GameDriver game, eTutorialId step, Text? tip)
    {
        game.wait(2.1f);
        if (step is not (eTutorialId._EndGame or eTutorialId._EndShop))
            Assert.Equal([], Ui.textsCoveredBy(ScriptedPointer.find("Step/Skip")).Select(text => $"{step}: {text.text}"));
        // Matches only when exactly one speech is on show; at a step with none, the tip is not
        // checked.
        if (tip is not null && ScriptedPointer.findAll("Step/Speech") is [var speech])
            Assert.DoesNotContain(tip, Ui.textsCoveredBy(speech));
    }

    // The shop's window covers the screen below its ribbon, so the skip control lies over none of the windows on show, their
    // ribbons, or the cat who speaks.
    // Over the top bar, which no step of the shop speaks of, and whose texts the shop leaves in sight.
    private static void assertSkipBesideTheShop(GameDriver game, eTutorialId step)
    {
        game.wait(2.1f);
        if (step == eTutorialId._EndShop)
            return;
        var topBar = Node.findComponent<UITop>()!.node;
        // Each text is named with its step, so a failure says where the control got in the way.
        Assert.Equal([], Ui.textsCoveredBy(ScriptedPointer.find("Step/Skip")).Where(text => !text.node.isWithin(topBar)).Select(text => $"{step}: {text.text}"));
        var skip = ScriptedPointer.find("Step/Skip").rect.worldBounds;
        // Two boxes overlap when each begins before the other ends, on both axes. The comparisons
        // are strict: a frame that starts at 20 where the control ends at 20 only touches it.
        var under = ScriptedPointer.findAll("Frame").Concat(ScriptedPointer.findAll("Ribbon")).Concat(ScriptedPointer.findAll("Bubble/Guide"))
            .Where(node => node.rect.worldBounds is var other && other.min.X < skip.max.X && skip.min.X < other.max.X
                && other.min.Y < skip.max.Y && skip.min.Y < other.max.Y);
        Assert.Equal([], under.Select(node => $"{step}: {node.path}"));
    }

    /// <summary>
    /// Both ends are included: from 3 to 5 gives 3, 4 and 5. The ids in between must therefore be
    /// consecutive numbers in the order the steps are played.
    /// </summary>
    private static IEnumerable<eTutorialId> steps(eTutorialId first, eTutorialId last) =>
        Enumerable.Range((int)first, last - first + 1).Select(id => (eTutorialId)id);

    /// <summary>
    /// The order is fixed, so two of these arrays can be compared item by item.
    /// </summary>
    private static long[] playItems(GameDriver game) =>
        [.. ((eItem[])[eItem.Shuffle, eItem.Hint, eItem.Undo]).Select(game.count)];
}
