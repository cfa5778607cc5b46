namespace Game;

/// <summary>Answers the hearts of a land, owned or not.</summary>
public sealed class VirtualProtocolGetHeart : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualItemDB itemDB))
            return fail(eProtocolError.FailedFindDB);

        mark(itemDB);
        return new S2C_GetHeart { heart = itemDB.items.findOrAdd(eItem.Heart, ((C2S_GetHeart)c2s).landId) };
    }
}
