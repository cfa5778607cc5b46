namespace Game;

/// <summary>The game's languages, in the order of the String table's columns. <c>My</c> is Malay.</summary>
public enum eLanguage
{
    Kr = 0,
    En = 1,
    Jp = 2,
    Cn = 3,
    Tw = 4,
    Vn = 5,
    Th = 6,
    Ru = 7,
    Id = 8,
    Es = 9,
    Pt = 10,
    De = 11,
    Tr = 12,
    Hi = 13,
    Fr = 14,
    My = 15,
    It = 16,
}
