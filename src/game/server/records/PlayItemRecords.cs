/*
 * Pairs each request with its reply by handing the same eVirtualProtocol value to both base
 * constructors. The shuffle, hint and undo replies derive from S2C_UseItem, while the other
 * replies derive from S2C_Game directly. The classes hold data and no logic, so whoever builds a
 * message must fill in its fields.
 */
namespace Game;

// The requests and replies for the aids that a player can use during a deal.

public sealed class C2S_Shuffle() : C2S_Game(eVirtualProtocol.Shuffle);

public sealed class S2C_Shuffle() : S2C_UseItem(eVirtualProtocol.Shuffle)
{
    public VirtualShuffle shuffle = null!;
}

public sealed class C2S_IsEnableShuffle() : C2S_Game(eVirtualProtocol.IsEnableShuffle);

public sealed class S2C_IsEnableShuffle() : S2C_Game(eVirtualProtocol.IsEnableShuffle)
{
    public bool isEnable;
}

public sealed class C2S_Hint() : C2S_Game(eVirtualProtocol.Hint);

public sealed class S2C_Hint() : S2C_UseItem(eVirtualProtocol.Hint)
{
    public HintData hintData;
}

public sealed class C2S_Undo() : C2S_Game(eVirtualProtocol.Undo)
{
    /// <summary>
    /// All five lists start empty rather than null, so a request can fill just the kinds of step it
    /// takes back.
    /// </summary>
    public List<UndoMove> moves = [];
    public List<UndoOpen> opens = [];
    public List<UndoWasteOpen> wasteOpens = [];
    public List<UndoRecycle> recycles = [];
    public List<UndoFillFromBehindWaste> fillFromBehindWastes = [];
}

public sealed class S2C_Undo() : S2C_UseItem(eVirtualProtocol.Undo);

public sealed class C2S_MagicMove() : C2S_Game(eVirtualProtocol.MagicMove)
{
    public bool isShowAds;
}

public sealed class S2C_MagicMove() : S2C_Game(eVirtualProtocol.MagicMove)
{
    public List<MoveCardData> moveCardDatas = null!;
    /// <summary>
    /// Null when the reply carries no star item, so readers must check it.
    /// </summary>
    public VirtualItem? star;
}

public sealed class C2S_CheckedMagicMove() : C2S_Game(eVirtualProtocol.CheckedMagicMove)
{
    public bool isChecked;
}

public sealed class S2C_CheckedMagicMove() : S2C_Game(eVirtualProtocol.CheckedMagicMove);
