/*
 * Resolves ids to paths through the game's tables and leaves the loading to the base class's
 * path-based methods, so the tables must be initialised before this manager. The instantate
 * overloads place the new object under a parent, and the asynchronous one first checks that the
 * parent still exists. The sprite overloads narrow down to a lookup by path. Card views are taken
 * from the object pool rather than instantiated here.
 */
namespace Game;

/// <summary>Turns the game's ids into templates and sprites.</summary>
public sealed class GameResourceManager : ResourceManager<GameResourceManager>
{
    private const int PACK_CARD_ID_STRIDE = 1000;

    private static GameTableManager tables => GameTableManager.instance;

    /// <summary>
    /// Gives each pack its own block of ids: card 12 in pack 3 becomes 12 + 3 * 1000 = 3012. No two
    /// pairs collide as long as card ids lie between 0 and 999.
    /// </summary>
    public static int getPackCardId(int cardId, int packId) => cardId + packId * PACK_CARD_ID_STRIDE;

    public void initialize() => loadDefaultCardSprites();

    public R instantate<R>(eResource resourceId) where R : Component =>
        instantate<R>(tables.getResourcePath(resourceId))
        ?? throw new InvalidOperationException($"{resourceId} is no template with a {typeof(R).Name}.");

    public R instantate<R>(eResource resourceId, Node? parent, bool isUi = false, bool isUiFullScreen = false) where R : Component
    {
        var created = instantate<R>(resourceId);
        place(created.node, parent, isUi, isUiFullScreen);
        return created;
    }

    /// <summary>Calls back only when the object arrives and its parent is still there.</summary>
    public void instantateAsync<R>(eResource resourceId, Node? parent, bool isUi, bool isUiFullScreen, Action<R> callback)
        where R : Component =>
        instantateAsync<R>(tables.getResourcePath(resourceId), created =>
        {
            // A null parent passes, since only a destroyed one matches the pattern. An object that
            // arrives after its parent has gone is destroyed here, because no caller ever receives
            // it.
            if (created is null || parent is { isDestroyed: true })
            {
                created?.node.destroy();
                return;
            }

            place(created.node, parent, isUi, isUiFullScreen);
            callback(created);
        });

    public Sprite? getSprite(int resourceId) => getSprite(tables.getResourcePath(resourceId));

    public Sprite? getSprite(eResource resourceId) => getSprite((int)resourceId);

    /// <summary>
    /// An item without a row gives null rather than an exception.
    /// </summary>
    public Sprite? getSprite(eItem itemType) =>
        tables.table<ItemTable>(eTable.Item).getRow(itemType) is { } item ? getSprite(item.spriteId) : null;

    /// <summary>The picture of what a purchase is paid with.</summary>
    public Sprite? getSprite(eShopPurchase purchaseType) => purchaseType == eShopPurchase.Star ? getSprite(eItem.Star) : null;

    public Sprite? getSmallModelSprite(int resourceId) => getSprite(tables.getResourcePath(resourceId) + "_s");

    /// <summary>
    /// The suffix depends on the pack alone, so one sprite id serves the same card in different
    /// packs.
    /// </summary>
    public Sprite? getCardSprite(int spriteId, int packId) =>
        getSprite(tables.getResourcePath(spriteId) + GameHelper.getCardSpriteSuffix(packId));

    /// <summary>The pack's face of the card once it has been collected, and until then the first pack's.</summary>
    public Sprite? getCardSprite(int cardId, VirtualCardPack cardPack) =>
        getCardSprite(
            tables.row<CardRow>(eTable.Card, cardId).spriteId,
            cardPack.isExist(cardId) ? cardPack.packId : Constant.DEFAULT_CARD_PACK_ID);

    public Sprite? getCardBack(int packId) => getCardSprite((int)eResource.CardBack, packId);

    public UICard loadCard(Node parent, VirtualCard card, eStack stackType)
    {
        var view = GameObjectPoolManager.instance.pop<UICard>(eResource.UICard)
            ?? throw new InvalidOperationException("The pool of cards is empty.");
        UGUIHelper.setParent(parent, view.node);
        view.initialize(card, stackType);
        return view;
    }

    /// <summary>Makes the frame that poses a model for its preview.</summary>
    public Node? loadRtd(int resourceId)
    {
        string folder = tables.row<PathRow>(eTable.Path, (int)ePath.Rtd).path;
        // The clone keeps the loaded template itself out of the caller's hands; null comes back
        // when nothing loads.
        return load<Node>(FileHelper.combine(folder, "rtd_" + tables.getResourceName(resourceId)))?.clone();
    }

    /// <summary>Starts the free-camera tour, unless one is under way.</summary>
    public void loadTakeTourEvent(bool isCreateObject, List<int>? landObjectIds)
    {
        if (!User.instance.isTakingTour)
            instantate<TakeTourEvent>(eResource.TakeTourEvent, MainScene.current?.node).initialize(isCreateObject, landObjectIds);
    }

    private static void place(Node child, Node? parent, bool isUi, bool isUiFullScreen)
    {
        if (isUi)
            UGUIHelper.setParent(parent, child, isUiFullScreen);
        else
            UnityHelper.setParent(parent, child);
    }

    /// <summary>
    /// Requests the default pack's picture for every card row and drops the results, so only the
    /// loading itself matters.
    /// </summary>
    private void loadDefaultCardSprites()
    {
        foreach (var card in tables.rows<CardRow>(eTable.Card))
            getCardSprite(card.spriteId, Constant.DEFAULT_CARD_PACK_ID);
    }
}
