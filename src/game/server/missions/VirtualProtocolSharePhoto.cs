/*
 * Passes the Share sub type to the base handler, which does the counting.
 */
namespace Game;

/// <summary>Counts a photo shared.</summary>
public sealed class VirtualProtocolSharePhoto : VirtualProtocolPhoto
{
    public override S2C process(C2S c2s) => process(eSubPhotoMission.Share, new S2C_SharePhoto());
}
