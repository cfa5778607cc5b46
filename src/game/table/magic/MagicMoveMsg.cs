namespace Game;

/// <summary>Has the table play the moves that the wand made.</summary>
public sealed class MagicMoveMsg(List<MoveCardData> moveCardDatas) : Msg
{
    public override void action() => UIMainScene.current?.solitaire.magicMove(moveCardDatas);
}
