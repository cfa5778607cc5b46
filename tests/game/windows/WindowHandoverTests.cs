namespace Game.Tests;

/// <summary>One window gives way to the next, and the player never reads the texts of both at once.</summary>
public sealed class WindowHandoverTests : IDisposable
{
    // Fainter than this a window's texts have all but gone; from this up, another's can be read.
    private const float FADED = 0.2f;
    private const float READ = 0.05f;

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
    public void theShopTutorialsRewardWaitsForTheDrawnCardToGo()
    {
        m_game = GameDriver.startShopTutorial();
        m_game.followTutorial();
        m_game.waitForDrawnCards();

        m_game.click("Stage/Close");
        watchHandover<UICardDrawResultWindow, UITutorialRewardWindow>();
    }
}
