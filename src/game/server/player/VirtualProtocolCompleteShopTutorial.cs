/*
 * Sets the shop tutorial flag, which login later reports; the stars for the tutorial are paid by a
 * separate request.
 */
namespace Game;

/// <summary>Records that the shop tutorial is done.</summary>
public sealed class VirtualProtocolCompleteShopTutorial : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualUserDB userDB))
            return fail(eProtocolError.FailedFindDB);

        userDB.isCompleteShopTutorial = true;
        mark(userDB);
        return new S2C_CompleteShopTutorial();
    }
}
