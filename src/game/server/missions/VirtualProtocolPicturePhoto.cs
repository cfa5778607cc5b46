/*
 * Passes the Picture sub type to the base handler, which does the counting.
 */
namespace Game;

/// <summary>Counts a photo taken.</summary>
public sealed class VirtualProtocolPicturePhoto : VirtualProtocolPhoto
{
    public override S2C process(C2S c2s) => process(eSubPhotoMission.Picture, new S2C_PicturePhoto());
}
