using Tavlib;

namespace Game;

// What the server has done to the waste, for the table to show. Outside the main scene they do nothing.

/// <summary>Cards were drawn from the stock.</summary>
public sealed class OpenWasteMsg(List<int> openCardIds, SwapCardId swapCardId) : Msg
{
    public override void action() => UIMainScene.current?.openWaste(openCardIds, swapCardId, false);
}

/// <summary>The drawn cards went back into the stock, perhaps to be shuffled.</summary>
public sealed class RecycleWasteMsg(bool isShuffle) : Msg
{
    public override void action() => UIMainScene.current?.recycleWaste(isShuffle);
}

/// <summary>A card came out from behind the fan.</summary>
public sealed class FillFromBehindWasteMsg(int cardId) : Msg
{
    public override void action() => UISolitaire.current?.board.fillFromBehindWaste(cardId);
}
