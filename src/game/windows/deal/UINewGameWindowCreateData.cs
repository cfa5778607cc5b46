namespace Game;

/// <summary>Which of the new-game window's choices can be taken.</summary>
public sealed class UINewGameWindowCreateData : UIGameWindowCreateData
{
    public bool isActiveContinue = true;
    public bool isActiveNew = true;
    public bool isActiveRestart = true;
    public bool isActiveGoToLobby = true;

    public UINewGameWindowCreateData() => resourceId = eResource.UINewGameWindow;
}
