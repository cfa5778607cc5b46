namespace Game;

/// <summary>The sound effects: rows of the Sound table. Music rows are named by the Land table and the settings.</summary>
public enum eSoundId
{
    None = 0,
    Bonus_Start = 106,
    BonusCount = 107,
    Button_01 = 108,
    Button_04 = 111,
    Card_01 = 113,
    Card_02 = 114,
    Card_Up = 115,
    Check = 116,
    Count = 117,
    Draw_Effect_01 = 118,
    Draw_Effect_02 = 119,
    Get_Heart = 121,
    Get_Item = 122,
    Get_Land = 123,
    Get_Prop_01 = 124,
    Get_Prop_02 = 125,
    Item_01 = 127,
    Item_02 = 128,
    Mission_Clear = 129,
    Popup_Close_1 = 130,
    Popup_Open_1 = 132,
    Spread = 134,
    Star_Buy = 135,
    Up_Foundation = 136,
    Appear_Prop_01 = 139,
    Appear_Prop_02 = 140,
}
