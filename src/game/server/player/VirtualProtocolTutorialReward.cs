/*
 * Grants the number of stars set by a constant and replies with the item that grant returns, or
 * fails without the item data.
 */
namespace Game;

/// <summary>Pays the stars for the shop tutorial.</summary>
public sealed class VirtualProtocolTutorialReward : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualItemDB itemDB))
            return fail(eProtocolError.FailedFindDB);

        int stars = tables.getConstantValue(eConstantId.TutorialRewardStarCount);
        return new S2C_TutorialReward { item = grant(itemDB, eItem.Star, stars) };
    }
}
