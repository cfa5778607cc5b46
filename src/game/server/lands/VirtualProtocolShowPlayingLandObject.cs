namespace Game;

/// <summary>Strikes off the objects that the player has now seen.</summary>
public sealed class VirtualProtocolShowPlayingLandObject : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualLandObjectDB landObjectDB))
            return fail(eProtocolError.FailedFindDB);

        landObjectDB.delPlayingLandObject(((C2S_ShowPlayingLandObject)c2s).landObjectIds);
        mark(landObjectDB);
        return new S2C_ShowPlayingLandObject();
    }
}
