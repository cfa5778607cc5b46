namespace Game;

/// <summary>Keeps an object built during play for the player to see later.</summary>
public sealed class VirtualProtocolSavePlayingLandObject : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualLandObjectDB landObjectDB))
            return fail(eProtocolError.FailedFindDB);

        landObjectDB.savePlayingLandObject(((C2S_SavePlayingLandObject)c2s).landObjectId);
        mark(landObjectDB);
        return new S2C_SavePlayingLandObject();
    }
}
