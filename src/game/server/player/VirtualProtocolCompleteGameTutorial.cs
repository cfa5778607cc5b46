/*
 * Sets the game tutorial flag on the user data and marks it; repeating the request leaves the flag
 * true.
 */
namespace Game;

/// <summary>Records that the game tutorial is done.</summary>
public sealed class VirtualProtocolCompleteGameTutorial : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualUserDB userDB))
            return fail(eProtocolError.FailedFindDB);

        userDB.isCompleteGameTutorial = true;
        mark(userDB);
        return new S2C_CompleteGameTutorial();
    }
}
