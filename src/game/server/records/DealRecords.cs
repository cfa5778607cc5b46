/*
 * Pairs each deal request with its reply. Both pass the same eVirtualProtocol id to their base
 * class, which stores it as pid. Some replies carry a whole solitaire, the others a single value
 * or nothing.
 */
namespace Game;

// The requests and replies for starting, resuming and replaying a deal.

public sealed class C2S_NewGame() : C2S_Game(eVirtualProtocol.NewGame);

public sealed class S2C_NewGame() : S2C_Game(eVirtualProtocol.NewGame)
{
    /// <summary>
    /// The null! only quiets the compiler: the field stays null until the code that builds the
    /// reply sets it.
    /// </summary>
    public VirtualSolitaire solitaire = null!;
}

public sealed class C2S_GiveUpGame() : C2S_Game(eVirtualProtocol.GiveUpGame);

public sealed class S2C_GiveUpGame() : S2C_Game(eVirtualProtocol.GiveUpGame)
{
    public VirtualSolitaire solitaire = null!;
    public int winStraight;
}

public sealed class C2S_ContinueGame() : C2S_Game(eVirtualProtocol.ContinueGame);

public sealed class S2C_ContinueGame() : S2C_Game(eVirtualProtocol.ContinueGame)
{
    public VirtualSolitaire solitaire = null!;
}

public sealed class C2S_Restart() : C2S_Game(eVirtualProtocol.Restart);

public sealed class S2C_Restart() : S2C_Game(eVirtualProtocol.Restart)
{
    public VirtualSolitaire solitaire = null!;
}

public sealed class C2S_IsSettingCard() : C2S_Game(eVirtualProtocol.IsSettingCard);

public sealed class S2C_IsSettingCard() : S2C_Game(eVirtualProtocol.IsSettingCard)
{
    public bool isSettingCard;
}

public sealed class C2S_GetSettingCount() : C2S_Game(eVirtualProtocol.GetSettingCount);

public sealed class S2C_GetSettingCount() : S2C_Game(eVirtualProtocol.GetSettingCount)
{
    public int settingCount;
}

public sealed class C2S_SetWasteOpenCount() : C2S_Game(eVirtualProtocol.SetWasteOpenCount)
{
    /// <summary>
    /// The one value that a request here sends; the others say all they need by their id.
    /// </summary>
    public eWasteOpenCount wasteOpenCount;
}

/// <summary>
/// Has no fields because success is the whole answer.
/// </summary>
public sealed class S2C_SetWasteOpenCount() : S2C_Game(eVirtualProtocol.SetWasteOpenCount);
