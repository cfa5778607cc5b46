/*
 * Keeps the shop's badge in step with the ad placements in m_placements. From creation to
 * destruction it listens to the start and end of every eCoolTime, and each of these, like each
 * enabling, checks the placements anew. checkFreeItems stands apart: it sets the badges of the
 * free items from their cool times, without asking the ad manager.
 */
namespace Game;

/// <summary>The badge on a button that opens the shop, on while any of the shop's free offers can be taken.</summary>
public sealed class UIShopNotification : UINotification
{
    private static readonly eAdsController[] m_placements =
        [eAdsController.DrawCard, eAdsController.ShopFreeHeart, eAdsController.ShopFreeStar];

    /// <summary>Sets the badges of the free hearts and stars from their cool times.</summary>
    public static void checkFreeItems()
    {
        bool isHeartFree = !GameCoolTimeManager.instance.isCoolTime((int)eCoolTime.ShopHeart);
        bool isStarFree = !GameCoolTimeManager.instance.isCoolTime((int)eCoolTime.ShopStar);
        var badges = UINotificationManager.instance;
        badges.setActive(eUINotification.FreeShopItem_Heart, isHeartFree);
        badges.setActive(eUINotification.FreeShopItem_Star, isStarFree);
        // On if either is free: with hearts cooling down and stars free, the three badges become
        // off, on and on.
        badges.setActive(eUINotification.FreeShopItem, isHeartFree || isStarFree);
    }

    protected override void onCreated()
    {
        foreach (var id in Enum.GetValues<eCoolTime>())
            GameCoolTimeManager.instance.addCallback((int)id, onCoolTime, onCoolTime, onCoolTime, null);
    }

    protected override void onEnabled()
    {
        base.onEnabled();
        checkNotification();
    }

    protected override void onDestroyed()
    {
        base.onDestroyed();
        // The manager can be gone before this badge, and then there is nothing to unregister from.
        if (GameCoolTimeManager.isNullInstance())
            return;

        // Mirrors onCreated, or the manager would go on calling a destroyed badge.
        foreach (var id in Enum.GetValues<eCoolTime>())
            GameCoolTimeManager.instance.removeCallback((int)id, onCoolTime, onCoolTime, onCoolTime, null);
    }

    private static void checkNotification() =>
        UINotificationManager.instance.setActive(eUINotification.Shop, m_placements.Any(GameAdsManager.instance.isEnable));

    private void onCoolTime(int id) => checkNotification();
}
