namespace Game;

/// <summary>A message box's parameters.</summary>
public class UIGameMessageBoxCreateData : UIMessageBoxCreateData
{
    /// <summary>Stops the game clock while the box is open.</summary>
    public bool isOpenPause;

    /// <summary>Marks the OK button as leading to an advertisement.</summary>
    public bool isShowAds;
}
