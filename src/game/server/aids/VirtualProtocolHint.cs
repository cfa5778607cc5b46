namespace Game;

/// <summary>Finds the next hint. The item is spent only when there is one.</summary>
public sealed class VirtualProtocolHint : VirtualProtocolUseItem
{
    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualSolitaireDB solitaireDB) || !read(out VirtualItemDB itemDB) ||
            !read(out VirtualMissionDB missionDB))
        {
            return fail(eProtocolError.FailedFindDB);
        }

        var reply = new S2C_Hint { hintData = solitaireDB.solitaire.findHint() };
        if (reply.hintData.srcStackType == eStack.None)
            return reply;

        mark(solitaireDB);
        return useItem(itemDB, missionDB, eItem.Hint, reply);
    }
}
