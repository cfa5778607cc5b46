namespace Game;

/// <summary>A model's animator states, in the order of the ModelAnimation table's columns.</summary>
public enum eAnimalMotion
{
    None = 0,
    Idle = 1,
    Walk = 2,
    Run = 3,
    Attack = 4,
    Damage = 5,
    Eat = 6,
    Sleep = 7,
    Swim = 8,
    HI = 9,
    Water = 10,
    ChestHit = 11,
    Shake = 12,
    Dig = 13,
    Hawl = 14,
    Stand = 15,
    Stun = 16,
    JumpInPlace = 17,
    Roar = 18,
    Play = 19,
    AttackLeg = 20,
    SwimFast = 21,
    Idle2 = 22,
    Salute = 23,
    Sit = 24,
    Flight_Straight = 25,
    Flight_TurnLeft = 26,
    Flight_TurnRight = 27,
}
