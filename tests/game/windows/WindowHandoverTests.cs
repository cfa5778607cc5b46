namespace Game.Tests;

/// <summary>One window gives way to the next, and the player never reads the texts of both at once.</summary>
public sealed class WindowHandoverTests : IDisposable
{
    // Fainter than this a window's texts have all but gone; from this up, another's can be read.
    private const float FADED = 0.2f;
    private const float READ = 0.05f;

    // After the move that turns the last card, in seconds: the sheep's window then fades in.
    private const float NOTICE_WAIT = 1.4f;

    private GameDriver m_game = null!;

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// Steps the game until the coming window has opened, and names every frame in which the going one's texts could still be
    /// read while the coming one's showed.
    /// </summary>
    private void watchHandover<G, C>() where G : UIWindow where C : UIWindow
    {
        List<string> both = [];
        m_game.host.runUntil(maxSeconds: 20, condition: () =>
        {
            var shown = Ui.textsOnShow().Where(each => windowOf(each.text) != null)
                .GroupBy(each => windowOf(each.text)!, each => each.alpha)
                .ToDictionary(window => window.Key, window => window.Max());
            float going = shown.Where(each => each.Key is G).Select(each => each.Value).DefaultIfEmpty().Max();
            float coming = shown.Where(each => each.Key is C).Select(each => each.Value).DefaultIfEmpty().Max();
            if (going >= FADED && coming >= READ)
                both.Add($"{typeof(G).Name} {going:0.00} with {typeof(C).Name} {coming:0.00}");
            return m_game.find<C>() is { } window && !window.isActiveBlock() && coming >= 0.99f;
        });
        Assert.Empty(both);
    }

    private static UIWindow? windowOf(Text text)
    {
        for (var node = text.node; node != null; node = node.parent)
        {
            if (node.getComponent<UIWindow>() is { } window)
                return window;
        }
        return null;
    }

    [Fact]
    public void theRevealOfWhatWasPutOffInTheDealWaitsForTheResultWindowToGo()
    {
        m_game = GameDriver.startInLobby();
        m_game.startNearlyWonDeal();
        var reply = GameDriver.request<S2C_AddHeart>(new C2S_AddHeart { heart = 110 });
        HeartGain.apply(reply, reply.item.copy(), m_game.ui.bottom.shuffle.icon);
        m_game.waitFor<UICreateLandObjectWindow>();
        m_game.putOffReveal();
        m_game.playWinningMoves();
        m_game.answer();
        m_game.waitFor<UIResultWindow>();
        m_game.host.runUntil(() => m_game.find<UIResultWindow>()?.isActiveBlock() == false, maxSeconds: 20);

        m_game.click("Continue");
        watchHandover<UIResultWindow, UICreateLandObjectWindow>();
    }

    [Fact]
    public void theNoticeThatTheRestPlaysItselfWaitsForTheNewAnimalToOpenAndTheWinStillComesToTheFront()
    {
        m_game = GameDriver.startTutorial(onLaunch: () => ((PretendDevice)Platform.device).locale = new DeviceLocale("th", "TH"));
        m_game.followTutorial();
        var tip = Node.findComponent<UIHiddenUnderWindows>()!.getComponent<CanvasGroup>()!;
        buildTheSheepWithTheMoveThatTurnsTheLastCard();

        // The notice is due while the new animal fades in.
        List<string> faults = [];
        bool isNoticeDueWhileOpening = false;
        m_game.host.runUntil(maxSeconds: 10, condition: () =>
        {
            var animal = m_game.find<UICreateLandObjectWindow>();
            var notice = m_game.find<UIGameMessageBox>();
            bool isOpening = animal is not null && animal.isActiveBlock();
            isNoticeDueWhileOpening |= isOpening && notice is not null;
            float noticeAlpha = Ui.textsOnShow().Where(each => isIn(each.text, notice)).Select(each => each.alpha).DefaultIfEmpty().Max();
            if (isOpening && noticeAlpha >= READ)
                faults.Add($"the notice shows at {noticeAlpha:0.00} while the new animal opens");
            if ((animal is not null || notice is not null) && tip.node.activeInHierarchy && tip.alpha > 0)
                faults.Add("the table's tip shows over a window");
            return notice is not null && !notice.isActiveBlock() && animal is { } open && !open.isActiveBlock();
        });
        Assert.True(isNoticeDueWhileOpening, "The notice came before or after the new animal opened, not while it did.");
        Assert.Empty(faults.Distinct());

        // The deal plays itself out, and its result is shown over the new animal and paid.
        long stars = m_game.count(eItem.Star);
        m_game.answer();
        var result = m_game.waitFor<UIResultWindow>();
        Assert.False(m_game.find<UICreateLandObjectWindow>()?.node.activeInHierarchy ?? false);
        Assert.Same(result, m_game.find<UIGameWindow>());
        m_game.waitFor(eMainState.ReadyToPlay);
        Assert.True(m_game.count(eItem.Star) > stars);
        Assert.True(m_game.user.tutorial.isCompleteGame);
        m_game.waitFor<UICreateLandObjectWindow>();
    }

    /// <summary>
    /// Plays the tutorial's deal on until the last face-down card turns, with the sheep one heart short before that move and
    /// the notice held back until the sheep's window opens.
    /// </summary>
    private void buildTheSheepWithTheMoveThatTurnsTheLastCard()
    {
        var deal = m_game.deal;
        while (deal.tableau.existCloseCard())
        {
            int cardId = GameDriver.usefulCardIds(m_game.board).First();
            bool isLast = deal.getCloseCardCount(eStack.Tableau) == 1 &&
                deal.tableau.getFirstOpenCardsWhenExistCloseCard().Contains(cardId);
            if (isLast)
            {
                int sheep = LandTables.landObject(Constant.FIRST_CREATE_OBJECT_ID).getNeedHeart(false);
                long held = GameDriver.request<S2C_AddHeart>(new C2S_AddHeart()).item.count;
                GameDriver.request<S2C_AddHeart>(new C2S_AddHeart { heart = (int)(sheep - 1 - held) });
                GameSettings.instance.solitaire.autoCompleteWaitTime = NOTICE_WAIT;
                m_game.pointer.click(m_game.gripOf(cardId));
                m_game.host.runUntil(() => m_game.user.lands.getPlayLastLandObjectId() == Constant.FIRST_CREATE_OBJECT_ID);
                return;
            }

            m_game.tap(cardId);
        }
    }

    private static bool isIn(Text text, UIWindow? window) => window is not null && windowOf(text) == window;

    [Fact]
    public void theShopTutorialsRewardWaitsForTheDrawnCardToGo()
    {
        m_game = GameDriver.startShopTutorial();
        m_game.followTutorial();
        m_game.waitForDrawnCards();

        m_game.click("Stage/Close");
        watchHandover<UICardDrawResultWindow, UITutorialRewardWindow>();
    }
}
