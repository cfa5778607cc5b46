/*
 * Answers with the stored deal itself, after continueGame has run on it.
 */
namespace Game;

/// <summary>Resumes the saved deal.</summary>
public sealed class VirtualProtocolContinueGame : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        // Comes before the read, in the same order as in the dealing handlers.
        server.beginVirtualLazyDB();
        if (!read(out VirtualSolitaireDB solitaireDB))
            return fail(eProtocolError.FailedFindDB);

        solitaireDB.solitaire.continueGame();
        return new S2C_ContinueGame { solitaire = solitaireDB.solitaire };
    }
}
