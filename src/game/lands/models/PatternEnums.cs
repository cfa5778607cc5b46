namespace Game;

public enum eAnimalMovePattern
{
    InPlace = 0,
    AlongWay = 1,
}

/// <summary>The way along a chain; Forward is towards its last point.</summary>
public enum eAnimalMoveDir
{
    Forward = 0,
    Backward = 1,
    Both = 2,
}

public enum eAnimalEventMotionOrder
{
    RandomOne = 0,
    Sequence = 1,
}
