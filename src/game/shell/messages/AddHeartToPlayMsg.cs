namespace Game;

/// <summary>Shows the combo pop-up where a move earned hearts, and flies them from there to the gauge.</summary>
public sealed class AddHeartToPlayMsg(
    eCardCombo cardCombo, int comboCount, int comboBonusTimes, VirtualItem heart, Vector3 getPosition,
    int oldLastLandObjectId) : Msg
{
    public override void action()
    {
        if (UIMainScene.current is not { } ui)
            return;

        var popUp = GameObjectPoolManager.instance.pop<UICardCombo>(eResource.UICardCombo);
        if (popUp is not null)
        {
            UGUIHelper.setParent(ui.solitaire.node, popUp.node);
            popUp.play(cardCombo, comboCount, comboBonusTimes, getPosition);
        }

        GameMsgManager.instance.addMsg(new SetHeartItemMsg(heart, oldLastLandObjectId, popUp?.itemGainEventStartObject));
    }
}
