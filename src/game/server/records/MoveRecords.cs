namespace Game;

// The requests and replies for moving and drawing cards.

public sealed class C2S_IsOpenCard() : C2S_Game(eVirtualProtocol.IsOpenCard)
{
    public eStack stackType;
    public int deckIndex;
    public int cardId;
}

public sealed class S2C_IsOpenCard() : S2C_Game(eVirtualProtocol.IsOpenCard)
{
    public bool isOpen;
}

public sealed class C2S_MoveCard() : C2S_Game(eVirtualProtocol.MoveCard)
{
    public int srcCardId;
    public int srcDesckIndex;
    public int srcCardDeckSiblingIndex;
    public eStack srcStackType;
    public int destDesckIndex;
    public eStack destStackType;
}

public sealed class S2C_MoveCard() : S2C_Game(eVirtualProtocol.MoveCard)
{
    public bool isMovable;
    public MoveCardData moveCardData;
    public eCardMoveResult cardMoveResult;
}

public sealed class C2S_AutoMoveCard() : C2S_Game(eVirtualProtocol.AutoMoveCard)
{
    public int cardId;
    public int deckIndex;
    public int deckSiblingIndex;
    public eStack stackType;
}

public sealed class S2C_AutoMoveCard() : S2C_Game(eVirtualProtocol.AutoMoveCard)
{
    /// <summary>Its destination pile is -1 when the card cannot move.</summary>
    public MoveCardData moveCardData;

    public eCardMoveResult cardMoveResult;
}

public sealed class C2S_OpenWaste() : C2S_Game(eVirtualProtocol.OpenWaste);

public sealed class S2C_OpenWaste() : S2C_Game(eVirtualProtocol.OpenWaste)
{
    public List<int> openCardIds = null!;
    public SwapCardId swapCardId;

    /// <summary>Tableau cards to shake; null until the deal has been restarted often enough.</summary>
    public List<CardData>? hintCardDatas;
}

public sealed class C2S_RecycleWaste() : C2S_Game(eVirtualProtocol.RecycleWaste);

public sealed class S2C_RecycleWaste() : S2C_Game(eVirtualProtocol.RecycleWaste);

public sealed class C2S_FillFromBehindWaste() : C2S_Game(eVirtualProtocol.FillFromBehindWaste);

public sealed class S2C_FillFromBehindWaste() : S2C_Game(eVirtualProtocol.FillFromBehindWaste)
{
    /// <summary>The card that now shows in the fan, or -1.</summary>
    public int fillCardId;
}
