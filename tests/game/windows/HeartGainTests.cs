/*
 * Checks how hearts that are gained fill the gauge, build land objects and lead to the window that
 * reveals them. Most tests call gain, which asks the server for hearts and hands its reply to
 * HeartGain, then step the host until the gauge or the reveal reaches the wanted state. Amounts
 * are sums of prices from the land table, so each test knows exactly which objects are paid for
 * and what is left over.
 */
namespace Game.Tests;

public sealed class HeartGainTests
{
    /// <summary>
    /// Looked up on each use, and the cast requires that the main heart display is a
    /// UIItemHeartValue.
    /// </summary>
    private static UIItemHeartValue gauge => (UIItemHeartValue)UIItemValueObserver.instance.getMainType(eItem.Heart)!;

    private static int priceOf(params int[] ids) =>
        ids.Sum(id => GameTableManager.instance.row<LandObjectRow>(eTable.LandObject, id).needHeart);

    /// <summary>
    /// The server has already booked the hearts when the effect starts, so user data and gauge may
    /// differ until the effect ends. A test passes display to fill a gauge other than the default
    /// one.
    /// </summary>
    private static void gain(GameDriver game, int hearts, UIItemValue? display = null)
    {
        var reply = GameDriver.request<S2C_AddHeart>(new C2S_AddHeart { heart = hearts });
        HeartGain.apply(reply, reply.item.copy(), game.ui.bottom.shuffle.icon, display);
    }

    /// <summary>
    /// The reveal must also lift the input block, or the player could not close it.
    /// </summary>
    private static void assertRevealOpens(GameDriver game)
    {
        game.waitFor<UICreateLandObjectWindow>();
        Assert.False(game.isOpen(eResource.UIBlock));
    }

    [Fact]
    public void aGainOfThreeObjectsFillsTheGaugeForEachAndKeepsAllThreeToBeShown()
    {
        using var game = GameDriver.startInDeal();
        // Three objects are paid in full and 15 hearts remain, which the gauge must show against
        // the price of 104.
        gain(game, priceOf(101, 102, 103) + 15);

        HashSet<long> needs = [];
        game.host.runUntil(() => gauge.isBuilding);
        while (gauge.isBuilding)
        {
            // Read before each step, so the price in force during every frame of the filling is
            // collected; repeats vanish in the set.
            needs.Add(gauge.needHeart);
            game.host.step();
            // The block may go only in the step that ends the filling, hence the second half of
            // the condition.
            Assert.True(game.isOpen(eResource.UIBlock) || !gauge.isBuilding);
        }

        assertRevealOpens(game);
        Assert.Equal([priceOf(101), priceOf(102), priceOf(103), priceOf(104)], needs);
        Assert.Contains($"15/{priceOf(104)}", game.texts);

        game.putOffReveal();
        Assert.Equal([101, 102, 103], game.user.play.savedLandObjectIds);
    }

    [Fact]
    public void aLaterGainNeitherLosesTheObjectNorLeavesTheInputBlocked()
    {
        using var game = GameDriver.startInDeal();
        gain(game, priceOf(101));
        game.wait(0.3f);
        gain(game, 7);

        assertRevealOpens(game);
        Assert.Equal([101], game.user.play.makeAllSavedLandObjectIds());
        // The first gain paid for 101 exactly, so the later 7 count wholly towards 102.
        Assert.Equal((7, priceOf(102)), (gauge.value, gauge.needHeart));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void theObjectIsRevealedThoughItsGaugeGoesAwayWhileTheIconsFlyOrWhileItFills(bool whileItFills)
    {
        using var game = GameDriver.startInLobby();
        var currency = Content.load<Node>("Templates/UI/Items/WindowCurrency")!.clone(game.ui.node)
            .getComponent<UIWindowCurrency>()!;
        currency.initialize();
        gain(game, priceOf(101), currency.heart);

        // The gauge is destroyed at one of two moments: while an icon is in the scene, or once the
        // gauge has begun to fill.
        game.host.runUntil(() => whileItFills ? currency.heart.isBuilding : game.find<UIItemIcon>() is not null);
        currency.node.destroy();

        assertRevealOpens(game);
    }

    [Fact]
    public void theLastObjectOfALandLeavesTheGaugeFullAndEndsTheOfferOfFreeHearts()
    {
        using var game = GameDriver.startInLobby();
        gain(game, priceOf(101, 102, 103, 104, 105, 106, 107, 108));

        assertRevealOpens(game);
        // With all eight objects paid there is no next price, so the gauge stays at the full price
        // of 108 and does not start again from 0.
        Assert.Equal(priceOf(108), gauge.value);
        Assert.Equal(2, game.user.play.savedNewLandId);

        game.ui.refreshLandObject();
        Assert.DoesNotContain("x 0", game.texts);
    }

    [Fact]
    public void theGaugeCountsUpToAPlainValue()
    {
        using var game = GameDriver.startInLobby();
        game.post(new SetItemMsg(new VirtualItem(eItem.Heart, 45, 1), game.ui.bottom.shuffle.icon));

        // Catching a value between 0 and 45 proves that the gauge counts up and does not jump.
        game.host.runUntil(() => gauge.value is > 0 and < 45);
        game.host.runUntil(() => game.texts.Contains($"45/{priceOf(101)}"));
    }

    [Fact]
    public void anIconThatHasLandedFliesAgainInTheSameEffectAndGoesBackToItsPool()
    {
        using var game = GameDriver.startInLobby();
        var data = new ItemGainEvent.Data
        {
            startObject = game.ui.bottom.shuffle.icon,
            destObject = gauge.icon,
            moveSpeed = 1000,
            eventCount = 60,
            itemType = (int)eItem.Heart,
            poolName = nameof(eResource.UIItemIcon),
        };

        int landings = 0;
        var effect = ItemGainEvent.create<UIGameItemGainEvent>(data, () => landings++);
        game.host.runUntil(() => !effect.isAlive());

        // The callback runs once for each of the 60 events, and once the effect has gone no icon
        // may be left in the scene.
        Assert.Equal(60, landings);
        Assert.Null(game.find<UIItemIcon>());
    }
}
