/*
 * Moves playLandId, which decides where later hearts are counted and what they build.
 */
namespace Game;

/// <summary>Makes a land the one that hearts build.</summary>
public sealed class VirtualProtocolEnterLand : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualLandDB landDB) || !read(out VirtualItemDB itemDB))
            return fail(eProtocolError.FailedFindDB);

        int landId = landDB.lands.playLandId = ((C2S_EnterLand)c2s).landId;
        // The item database is marked too, because findOrAdd may add a heart record with a count
        // of 0 for this land.
        mark(landDB, itemDB);
        return new S2C_EnterLand { playLandId = landId, heart = itemDB.items.findOrAdd(eItem.Heart, landId) };
    }
}
