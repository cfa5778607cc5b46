namespace Game;

/// <summary>The player's entries in the preference store. The members' names are the keys, so none may change.</summary>
public enum ePlayerPrefKey
{
    Bgm = 0,
    Sfx = 1,
    Vibration = 2,
    Hand = 3,
    WasteOpenCount = 4,
    UITakeTourZoomGesture = 5,
    LastConnectDate = 6,
    PlayTime = 7,
    TakeTourCount = 8,
    AllowSocialLogin = 9,
    SelectWasteOpenCardCount = 10,
    BgColorSliderValue = 11,
    FastIntro = 12,
    ActiveLandObjectIcon = 13,
    ShowNarrative = 14,
    DayNightTime = 15,
    ClickStart = 16,
    ClickTouchToPlay = 17,
    NotificationTimeRewardDate = 18,
    NotificationTimeRewardReceiveDate = 19,
    AppRunCount = 20,
    ShowGameItemGuide = 21,
    BgColorChange = 22,
}
