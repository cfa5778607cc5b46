namespace Game.Tests;

/// <summary>One window gives way to the next, and the player never reads the texts of both at once.</summary>
public sealed class WindowHandoverTests : IDisposable
{
    // Fainter than this a window's texts have all but gone; from this up, another's can be read.
    private const float FADED = 0.2f;
    private const float READ = 0.05f;

    private readonly GameDriver m_game = GameDriver.startInLobby();

    public void Dispose() => m_game.Dispose();

    /// <summary>Steps the game until the condition holds, and names every frame in which two windows' texts show.</summary>
    private void watchUntil<W>() where W : UIWindow
    {
        List<string> both = [];
        m_game.host.runUntil(maxSeconds: 20, condition: () =>
        {
            var shown = Ui.textsOnShow().Where(each => windowOf(each.text) != null)
                .GroupBy(each => windowOf(each.text)!, each => each.alpha)
                .Select(window => (window: window.Key.node.name, alpha: window.Max()))
                .OrderByDescending(window => window.alpha)
                .ToList();
            if (shown is [var first, var second, ..] && first.alpha >= FADED && second.alpha >= READ)
                both.Add($"{first.window} {first.alpha:0.00} with {second.window} {second.alpha:0.00}");
            return m_game.find<W>() is { } window && !window.isActiveBlock() && shown.Count == 1;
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
        watchUntil<UICreateLandObjectWindow>();
    }
}
