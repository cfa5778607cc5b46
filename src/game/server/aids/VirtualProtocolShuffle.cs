/*
 * Checks that the item is held before shuffling, because the shuffle changes the deal and a failed
 * request is not rolled back there. The item is spent last, once the shuffle has given a result.
 */
namespace Game;

/// <summary>Spends a Shuffle item on new places for the face-down cards.</summary>
public sealed class VirtualProtocolShuffle : VirtualProtocolUseItem
{
    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualSolitaireDB solitaireDB) || !read(out VirtualItemDB itemDB) ||
            !read(out VirtualMissionDB missionDB))
        {
            return fail(eProtocolError.FailedFindDB);
        }
        if (!itemDB.items.enough(eItem.Shuffle, 1, 0))
            return fail(eProtocolError.NotEnoughItem);
        if (solitaireDB.shuffle() is not { } shuffle)
            return fail(eProtocolError.NotShuffleAnymore);

        mark(solitaireDB);
        return useItem(itemDB, missionDB, eItem.Shuffle, new S2C_Shuffle { shuffle = shuffle });
    }
}
