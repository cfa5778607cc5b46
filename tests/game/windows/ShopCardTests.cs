/*
 * Drives the card side of the shop: buying faces and backs, drawing cards for stars, and receiving
 * a partner app's pack. Each test starts its own game, often with a fixed number of stars, and
 * openShop clicks its way to the control in question. Results are read from the balance, from the
 * texts and buttons on show, and from the card pack the user has selected. A drawn card costs
 * three stars throughout, which the sums rely on.
 */
namespace Game.Tests;

public sealed class ShopCardTests
{
    [Theory]
    [InlineData("Faces", 60)]
    [InlineData("Backs", 20)]
    public void aDoubleClickOnTheQuestionsOkPaysOnceAndCancelPaysNothing(string side, int price)
    {
        using var game = GameDriver.startInLobby(() => GameDriver.storeStars(200));
        game.openShop("CardTab", side);
        var entry = game.shopEntry(3);

        game.pointer.click(entry.find("Action/Buy")!);
        // Cancelling must leave the balance alone and the Buy button in place, since the same
        // entry is clicked again next.
        game.answer(isOk: false);
        Assert.Equal(200, game.count(eItem.Star));

        game.pointer.click(entry.find("Action/Buy")!);
        game.waitFor<UIMessageBox>();
        game.click("Buttons/Ok");
        // The second click falls where Ok was. Paid twice, the faces would leave 80 stars instead
        // of 140.
        game.pointer.click(game.pointer.position);
        game.wait(1);

        Assert.Equal(200 - price, game.count(eItem.Star));
        // Only the shop is left open. The bought entry then offers Use, while entry 1 stays in
        // use: buying does not choose.
        Assert.Equal(1, game.windows.windowCount);
        Assert.Equal(["Use"], shownActions(entry));
        Assert.Equal(["InUse"], shownActions(game.shopEntry(1)));
    }

    [Fact]
    public void theChosenBackAndTheCollectedFacesOfTheChosenPackShowOnTheTable()
    {
        using var game = GameDriver.startInLobby(() => GameDriver.storeStars(200));
        game.openShop("CardTab", "Backs");
        game.pointer.click(game.shopEntry(4).find("Action/Buy")!);
        game.answer();
        game.pointer.click(game.shopEntry(4).find("Action/Use")!);
        game.click("Faces");
        // No question is answered for this pack and it adds nothing to the sum below, unlike the
        // back, which costs 30.
        game.pointer.click(game.shopEntry(2).find("Action/Buy")!);
        game.pointer.click(game.shopEntry(2).find("Action/Use")!);
        Assert.Contains("0/52", game.texts);

        game.drawCards(26);
        Assert.Equal(26, game.find<UICardDrawResultScrollView>()!.itemCount);
        game.back();
        game.waitUntilGone<UICardDrawResultWindow>();
        Assert.Contains("26/52", game.texts);
        // One active "Light" node stands for each collected card.
        Assert.Equal(26, game.find<UIShopCardDraw>()!.node.subtree(includeInactive: false).Count(node => node.name == "Light"));
        // 200 less 30 for the back and 78 for the cards leaves 92.
        Assert.Equal(200 - 30 - 26 * 3, game.count(eItem.Star));

        game.back();
        game.waitUntilGone<UIShopWindow>();
        game.startDeal();
        game.wait(1);
        var resources = GameResourceManager.instance;
        var pack = game.user.selectCardPack;
        // Makes sure that some open card belongs to the collected ones; otherwise the check below
        // could pass without the chosen pack's faces.
        Assert.Contains(game.board.tableau.cards, card => card.isOpen && pack.isExist(card.id));
        // Open cards show set 2 if collected and set 1 if not; closed ones show the back bought
        // above.
        Assert.All(game.board.tableau.cards, card => Assert.Same(
            card.isOpen ? resources.getCardSprite(card.id, pack.isExist(card.id) ? 2 : 1) : resources.getCardBack(4),
            card.getImage().sprite));
    }

    /// <summary>
    /// Ten stars pay for three cards, nine stars. Zero or nothing typed becomes 1 and 100 becomes
    /// 52, but 4 stays as typed and only switches Draw off, as it would cost 12.
    /// </summary>
    [Theory]
    [InlineData("0", "1", false, true, true)]
    [InlineData("", "1", false, true, true)]
    [InlineData("2", "2", true, true, true)]
    [InlineData("3", "3", true, false, true)]
    [InlineData("4", "4", true, false, false)]
    [InlineData("100", "52", true, false, false)]
    public void tenStarsPayForThreeCardsAtMost(string typed, string count, bool canLower, bool canRaise, bool canDraw)
    {
        using var game = startWithCatPack(stars: 10);
        game.openShop("CardTab", "DrawWithStars");
        game.waitFor<UICardDrawWindow>();

        game.click("Stepper/Count");
        game.pointer.type(typed);

        Assert.Equal(count, game.find<TextField>()!.text);
        Assert.Equal((canLower, canRaise, canDraw), (isOn("Fewer"), isOn("More"), isOn("Draw")));

        static bool isOn(string button) => ScriptedPointer.find(button).getComponent<Button>()!.interactable;
    }

    [Fact]
    public void aCountTypedWithoutEnterCostsWhatTheWindowShows()
    {
        using var game = startWithCatPack(stars: 10);
        game.openShop("CardTab", "DrawWithStars", "Stepper/Count");

        // Sends the bare text with no Enter after it; the cost must follow within the one step
        // below.
        Input.enqueue(new InputEvent(eInput.Text, text: "3"));
        game.host.step();
        Assert.Contains("x 9", game.texts);

        game.click("Draw");
        // Three cards for nine stars leave one, so the typed count was used and not the starting
        // one.
        Assert.Equal(1, game.count(eItem.Star));
    }

    [Fact]
    public void aDoubleClickDrawsOneCardWhoseSpinCannotBeCutShort()
    {
        using var game = startWithCatPack(stars: 10);
        game.openShop("CardTab", "DrawWithStars", "Draw");
        // Falls on the Draw button's place again; a second draw would leave 4 stars instead of 7.
        game.pointer.click(game.pointer.position);
        game.wait(0.8f);
        // Escape during the spin must not end it: the card is still waited for and shown
        // afterwards.
        game.pointer.back();
        game.waitForDrawnCards();

        Assert.Equal(7, game.count(eItem.Star));
        // Fails unless exactly one of the 52 ids has been collected, and returns that id.
        int cardId = Assert.Single(Enumerable.Range(1, 52), game.user.selectCardPack.isExist);
        var shown = ScriptedPointer.find("Stage/Card").getComponent<Image>()!.sprite;
        Assert.Same(GameResourceManager.instance.getCardSprite(cardId, 2), shown);

        game.click("Stage/Close");
        game.waitUntilGone<UICardDrawResultWindow>();
        Assert.Equal(7, game.find<UIShopWindow>()!.currency.star.value);
    }

    [Theory]
    [InlineData("DrawWithStars")]
    [InlineData("FreeCard/Watch")]
    public void aFullPackSaysSoInsteadOfDrawing(string button)
    {
        // Without the cat pack the selected pack has no card left to draw, so both buttons must
        // answer with a message, and no advertisement may start for nothing.
        using var game = GameDriver.startInLobby();
        game.openShop("CardTab", button);
        game.waitFor<UIMessageBox>();

        Assert.Contains(StringHelper.get(eString.NotExistDrawCard), game.texts);
        Assert.False(game.isAdShowing);
    }

    [Fact]
    public void aPartnerAppsPackIsGivenOnReturningFromTheStoreWithTheAppInstalled()
    {
        // Built without launching, so that the changed table is in place before the game starts.
        using var game = new GameDriver();
        string tables = Directory.CreateDirectory(Path.Combine(game.host.dataFolder, "partner/Table")).FullName;
        string packs = File.ReadAllText(Path.Combine(Content.gameFolder, "Table/CardPackTable.tsv"));
        // Replace leaves the text as it is when nothing matches. If that row of the table changes,
        // this string must change with it, or no pack is tied to the app.
        File.WriteAllText(Path.Combine(tables, "CardPackTable.tsv"), packs.Replace("1\t1\t80\t", "2\t2\t0\tocean.app"));
        // The overlay takes the folder above "Table", so that the path below it matches the game's
        // own.
        Content.overlay(Path.GetDirectoryName(tables)!);
        game.launch();
        game.runToLobby();
        StoreSettings.instance.host = "https://store.example.org";
        game.openShop("CardTab", "Download");
        Assert.Equal([StoreSettings.instance.pageUrlOf("ocean.app")], game.openedLinks);

        // The app appears before the game is left and returned to, which is when the pack is
        // given.
        game.apps.installed.Add("ocean.app");
        game.minimise();

        Assert.Equal(["Use"], shownActions(game.shopEntry(4)));
    }

    /// <summary>
    /// Stars plus a selected pack with no cards collected, so that every draw finds a new one.
    /// </summary>
    private static GameDriver startWithCatPack(int stars) => GameDriver.startInLobby(() =>
    {
        GameDriver.storeStars(stars);
        GameDriver.storeCatPack();
    });

    private static IEnumerable<string> shownActions(Node entry) =>
        entry.find("Action")!.children.Where(action => action.activeSelf).Select(action => action.name);
}
