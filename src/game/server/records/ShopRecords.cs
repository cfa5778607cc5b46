/*
 * Moves shop choices to the server as plain ids and flags, and brings back the items, packs or
 * backs that result. Request and reply of a pair share one eVirtualProtocol value. Fields marked
 * null! must be assigned by the code that builds the reply, while nullable ones may stay empty and
 * need a check by the reader.
 */
namespace Game;

// The requests and replies for the shop with its card packs and backs.

public sealed class C2S_ShopInfo() : C2S_Game(eVirtualProtocol.ShopInfo);

public sealed class S2C_ShopInfo() : S2C_Game(eVirtualProtocol.ShopInfo);

public sealed class C2S_BuyItem() : C2S_Game(eVirtualProtocol.BuyItem)
{
    public int shopId;
    public bool isShowAds;
}

/// <summary>
/// Extends S2C_NewLandObject, as the time reward and win reward replies do, so the answer to a
/// purchase also has the fields of that base.
/// </summary>
public sealed class S2C_BuyItem() : S2C_NewLandObject(eVirtualProtocol.BuyItem)
{
    /// <summary>The items that changed, with the counts now held.</summary>
    public VirtualItems items = null!;

    public bool isNoAds;
    public bool isCompleteMission;
}

public sealed class C2S_GetCardPack() : C2S_Game(eVirtualProtocol.GetCardPack);

public sealed class S2C_GetCardPack() : S2C_Game(eVirtualProtocol.GetCardPack)
{
    public List<int> cardPackIds = null!;
}

public sealed class C2S_UseCardPack() : C2S_Game(eVirtualProtocol.UseCardPack)
{
    public int packId;
}

public sealed class S2C_UseCardPack() : S2C_Game(eVirtualProtocol.UseCardPack)
{
    public VirtualCardPack cardPack = null!;
}

public sealed class C2S_BuyCardPack() : C2S_Game(eVirtualProtocol.BuyCardPack)
{
    public int packId;
}

public sealed class S2C_BuyCardPack() : S2C_Game(eVirtualProtocol.BuyCardPack)
{
    /// <summary>
    /// Nullable, unlike the item in S2C_BuyCardBack, so code shared between the two purchases
    /// cannot assume that an item is present.
    /// </summary>
    public VirtualItem? item;
    public bool isCompleteMission;
}

public sealed class C2S_DownloadCardPack() : C2S_Game(eVirtualProtocol.DownloadCardPack)
{
    public int packId;
}

public sealed class S2C_DownloadCardPack() : S2C_Game(eVirtualProtocol.DownloadCardPack)
{
    public bool isCompleteMission;
}

public sealed class C2S_DrawCard() : C2S_Game(eVirtualProtocol.DrawCard)
{
    public bool isShowAds;
    public int drawCount;
    public bool isTutorial;
}

public sealed class S2C_DrawCard() : S2C_Game(eVirtualProtocol.DrawCard)
{
    /// <summary>
    /// May be null even when cards were drawn, so test it apart from cardIds and cardPack, which
    /// are declared as required.
    /// </summary>
    public VirtualItem? star;
    public List<int> cardIds = null!;
    public VirtualCardPack cardPack = null!;
    public bool isCompleteMission;
}

public sealed class C2S_GetCardBack() : C2S_Game(eVirtualProtocol.GetCardBack);

public sealed class S2C_GetCardBack() : S2C_Game(eVirtualProtocol.GetCardBack)
{
    public VirtualCardBack cardBack = null!;
}

public sealed class C2S_UseCardBack() : C2S_Game(eVirtualProtocol.UseCardBack)
{
    public int cardBackId;
}

public sealed class S2C_UseCardBack() : S2C_Game(eVirtualProtocol.UseCardBack)
{
    public int cardBackId;
}

public sealed class C2S_BuyCardBack() : C2S_Game(eVirtualProtocol.BuyCardBack)
{
    public int cardBackId;
}

public sealed class S2C_BuyCardBack() : S2C_Game(eVirtualProtocol.BuyCardBack)
{
    public int cardBackId;
    public VirtualItem item = null!;
}
