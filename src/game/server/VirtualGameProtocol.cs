namespace Game;

/// <summary>
/// The base of the game's handlers: read the databases, check the request, change and mark them, reply. During a deal a
/// failed request is not rolled back, so a handler checks before it changes anything.
/// </summary>
public abstract class VirtualGameProtocol : Protocol
{
    protected static GameServerManager server => GameServerManager.instance;
    protected static GameTableManager tables => GameTableManager.instance;

    /// <summary>The error for too few hearts or stars; none for any other item.</summary>
    public static eProtocolError getNotEnoughItemError(eItem itemType) => itemType switch
    {
        eItem.Heart => eProtocolError.NotEnoughHeart,
        eItem.Star => eProtocolError.NotEnoughStar,
        _ => eProtocolError.None,
    };

    /// <summary>False when the database cannot be read. Outside a deal every read is a separate copy.</summary>
    protected static bool read<T>(out T db) where T : class, IGameDB
    {
        db = server.getVirtualDB<T>(T.key)!;

        // Checking a backup reads a second deal while the cached one is still being played.
        (db as VirtualSolitaireDB)?.solitaire.makeCurrent();
        return db != null;
    }

    /// <summary>Has the databases stored if the request succeeds.</summary>
    protected static void mark(params ReadOnlySpan<IVirtualDB> dbs)
    {
        foreach (var db in dbs)
            server.addVirtualUpdateDB(db);
    }

    protected static S2C fail(eProtocolError error) => S2C.createError((int)error, false);

    /// <summary>A failure that is the player's own shortage rather than a fault.</summary>
    protected static S2C warn(eProtocolError error) => S2C.createError((int)error, true);

    /// <summary>Takes stars or play items and marks the database, or changes nothing and says why.</summary>
    protected static bool spend(VirtualItemDB itemDB, eItem itemId, long count, out VirtualItem item, out eProtocolError error)
    {
        (eProtocolError error, VirtualItem? item) result = default;
        itemDB.items.use(itemId, count, 0, (useError, used) => result = (useError, used));
        (error, item) = (result.error, result.item!);
        if (error == eProtocolError.None)
            mark(itemDB);
        return error == eProtocolError.None;
    }

    /// <summary>Gives items, marks the database and returns the new total. Only hearts need the land.</summary>
    protected static VirtualItem grant(VirtualItemDB itemDB, eItem itemId, long count, int landId = 0)
    {
        mark(itemDB);
        return itemDB.items.add(itemId, count, landId);
    }

    /// <summary>Hands over the objects that wait to be shown, which are then the receiver's to show.</summary>
    protected static List<int> takePlayingLandObjects(VirtualLandObjectDB landObjectDB)
    {
        var landObjectIds = landObjectDB.copyPlayingLandObject();
        landObjectDB.clearPlayingLandObject();
        mark(landObjectDB);
        return landObjectIds;
    }
}
