namespace Game;

/// <summary>The rows of the Vibration table.</summary>
public enum eVibrationId
{
    CantMoveCard = 1,
    CantUseItem = 2,
}
