namespace Game;

/// <summary>How a model gets about. Only a walking one is kept on the terrain, so swimmers count as flying.</summary>
public enum eModel
{
    Walking = 1,
    Flying = 2,
    NotMove = 3,
}
