namespace Game;

/// <summary>The player's answer to the offer to finish the deal. A refusal leaves a button for later.</summary>
public sealed class SetAutoCompleteMsg(bool isAuto) : Msg
{
    public override void action()
    {
        if (isAuto)
        {
            GameMsgManager.instance.addMsg(new MainSceneStateMsg(eMainState.AutoComplete));
        }
        else if (UIMainScene.current is { } ui)
        {
            ui.solitaire.setActiveAutoComplete(true);
            ui.bottom.setActiveMagicMove(false);
        }
    }
}
