namespace Game.Tests;

// The player's purse, and the ways around the shop.
public sealed partial class GameDriver
{
    /// <summary>How many of an item the player has, which the server and the screen's copy must agree on.</summary>
    public long count(eItem itemType)
    {
        int landId = user.lands.playLandId;
        long stored = GameServerManager.instance.getVirtualDB<VirtualItemDB>(eVirtualDB.ITEM)!.items.count(itemType, landId);
        long shown = user.items.count(itemType, landId);
        return stored == shown ? stored : throw new InvalidOperationException($"{stored} of {itemType} stored, {shown} shown.");
    }

    /// <summary>For <see cref="prepare"/>.</summary>
    public static void storeStars(int stars)
    {
        var server = GameServerManager.instance;
        server.beginVirtualLazyDB();
        server.getVirtualDB<VirtualItemDB>(eVirtualDB.ITEM)!.items.set(eItem.Star, stars, 0);
        server.endVirtualLazyDB();
    }

    /// <summary>For <see cref="prepare"/>: takes the free cat pack, still empty, and plays with it.</summary>
    public static void storeCatPack()
    {
        request<S2C_BuyCardPack>(new C2S_BuyCardPack { packId = 2 });
        request<S2C_UseCardPack>(new C2S_UseCardPack { packId = 2 });
    }

    /// <summary>Opens the shop from the lobby, and clicks these tabs or buttons in turn.</summary>
    public UIShopWindow openShop(params string[] clicks)
    {
        click("Shop");
        var shop = waitFor<UIShopWindow>();
        Array.ForEach(clicks, click);
        return shop;
    }

    /// <summary>A pack's or a back's entry on the page that shows, by its id.</summary>
    public Node shopEntry(int id) =>
        UIShopWindow.current!.node.getComponentsInChildren<UIShopCardScrollItem>().ElementAt(id - 1).node;

    /// <summary>From the shop's page of faces, pays for some cards and waits until they are shown.</summary>
    public void drawCards(int cardCount)
    {
        click("DrawWithStars");
        waitFor<UICardDrawWindow>();
        click("Stepper/Count");
        pointer.type($"{cardCount}");
        click("Draw");
        waitForDrawnCards();
    }

    public void waitForDrawnCards() => host.runUntil(
        () => find<UICardDrawResultWindow>()?.node.find("Stage/Close") is { activeSelf: true } && !isOpen(eResource.UIBlock));

    /// <summary>Comes back on a later day to its daily bonus alone, without the present that a night away also earns.</summary>
    public UIDailyBonusWindow returnForDailyBonus(int daysLater)
    {
        skipsDailyBonus = false;
        onLaunch = () => Prefs.deleteKey(nameof(ePlayerPrefKey.NotificationTimeRewardDate));
        relaunch(TimeSpan.FromDays(daysLater));
        return waitFor<UIDailyBonusWindow>();
    }

    public bool isBadgeOn(eUINotification badge) => UINotificationManager.instance.isActive(badge);
}
