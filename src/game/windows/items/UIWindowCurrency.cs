/*
 * Fills a window's star display and heart gauge from the user's items, lands and daily bonus. The
 * stars can be refreshed alone later.
 */
namespace Game;

/// <summary>The stars and the heart gauge, as a window shows them.</summary>
public sealed class UIWindowCurrency : Component
{
    [Authored] private UIItemStarValue m_star = null!;
    [Authored] private UIItemHeartValue m_heart = null!;

    public UIItemStarValue star => m_star;
    public UIItemHeartValue heart => m_heart;

    public void initialize()
    {
        initStar();
        initHeart();
    }

    public void refreshStar() => m_star.refresh();

    private void initStar()
    {
        m_star.refresh();
        m_star.setDailyBonusBuff(User.instance.dailyBonusBuff);
    }

    private void initHeart()
    {
        bool isComplete = User.instance.lands.isCompletePlayLand();
        m_heart.node.setActive(!isComplete);
        // A finished land has no next object, so there is no price for the gauge to refresh from,
        // and it stays hidden and unfilled.
        if (isComplete)
            return;

        m_heart.refresh();
        m_heart.setDailyBonusBuff(User.instance.dailyBonusBuff);
    }
}
