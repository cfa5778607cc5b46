using Tavlib;

namespace Game;

// Requests to the table from elsewhere. Outside the main scene they do nothing.

/// <summary>The last card of a deal has been thrown: input is free, and the clock waits for the first touch.</summary>
public sealed class DoneCardSettingMsg : Msg
{
    public override void action()
    {
        if (UISolitaire.current is not { } table)
            return;
        GameMsgManager.instance.addMsg(new UIBLockMsg(false));
        table.waitForClickPlayTime();
    }
}

/// <summary>The player chose other card faces or another back.</summary>
public sealed class RefreshPlayingCardImageMsg : Msg
{
    public override void action()
    {
        if (User.instance.isPlaying)
            UISolitaire.current?.board.refreshCardImage();
    }
}

/// <summary>A tapped card has nowhere to go.</summary>
public sealed class ShakeNotMoveCardMsg(eStack stackType, int deckIndex, int cardId) : Msg
{
    public override void action() => UISolitaire.current?.board.shakeNotMoveCard(stackType, deckIndex, cardId);
}

/// <summary>Points out the cards that could have moved instead of a draw.</summary>
public sealed class ShakeHintCardsMsg(List<CardData> cardDatas) : Msg
{
    public override void action() => UISolitaire.current?.board.shakeHintCards(cardDatas);
}

/// <summary>Using an item completed a mission.</summary>
public sealed class ShowSolitaireMissionCompleteMsg : Msg
{
    public override void action() => UISolitaire.current?.showMissionAlarm();
}

/// <summary>The player changed the hand option.</summary>
public sealed class SetSolitaireBoardHandMsg(eHand hand) : Msg
{
    public override void action() => UISolitaire.current?.setHand(hand);
}

/// <summary>The server has shuffled the face-down cards.</summary>
public sealed class ShuffleMsg(VirtualShuffle shuffle) : Msg
{
    public override void action() => UISolitaire.current?.shuffle(shuffle);
}
