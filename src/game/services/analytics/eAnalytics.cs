/*
 * Holds the texts passed to FirebaseAnalytics.logEvent, in three groups told apart by prefix:
 * Name_ for the event, Param_ for a parameter's name and PValue_ for its value. Each text equals
 * its constant's name without the prefix. Reports go by the text, so changing one splits an
 * event's figures between the old word and the new.
 */
namespace Game;

/// <summary>The words of the usage events. "RV" marks a rewarded ad and "IS" an interstitial.</summary>
public static class eAnalytics
{
    public const string Name_Ads = "Ads";
    /// <summary>
    /// GameAdsManager logs this without parameters when a show's result is Exhausted, just before
    /// it opens the message box. It is an event of its own, so it adds nothing to the count of
    /// "Ads".
    /// </summary>
    public const string Name_Ads_Exhausted = "Ads_Exhausted";
    public const string Name_CardBack = "CardBack";
    public const string Name_CardPack = "CardPack";
    public const string Name_Catalog_HeartGauge = "Catalog_HeartGauge";
    public const string Name_Catalog_LandWindow = "Catalog_LandWindow";
    public const string Name_Click = "Click";
    public const string Name_CreateObject = "CreateObject";
    public const string Name_CreateObject_Exit = "CreateObject_Exit";
    /// <summary>
    /// The end and the start are two separate events, as with the intro scene below, so comparing
    /// them means matching two names and not two values of one event.
    /// </summary>
    public const string Name_CutScene_End = "CutScene_End";
    public const string Name_CutScene_Start = "CutScene_Start";
    public const string Name_EnterFromWindow = "EnterFromWindow";
    public const string Name_Games = "Games";
    public const string Name_InGame = "InGame";
    public const string Name_IntroScene_End = "IntroScene_End";
    public const string Name_IntroScene_Start = "IntroScene_Start";
    public const string Name_Item = "Item";
    public const string Name_OpenInGame = "OpenInGame";
    public const string Name_OpenWithStar = "OpenWithStar";
    public const string Name_Open_Magic_Tool = "Open_Magic_Tool";
    public const string Name_ProbIcon_Off = "ProbIcon_Off";
    public const string Name_ProbIcon_On = "ProbIcon_On";
    public const string Name_SaveToGallery = "SaveToGallery";
    public const string Name_SelectWasteCardCount = "SelectWasteCardCount";
    public const string Name_Share = "Share";
    public const string Name_TakePicture = "TakePicture";
    public const string Name_Tutorial_InGame_Skip = "Tutorial_InGame_Skip";
    public const string Name_Tutorial_InGame_Step = "Tutorial_InGame_Step";
    public const string Name_Tutorial_Shop_Skip = "Tutorial_Shop_Skip";
    public const string Name_Tutorial_Shop_Step = "Tutorial_Shop_Step";
    public const string Name_World_Enter_Icon = "World_Enter_Icon";
    public const string Name_World_Enter_Screen = "World_Enter_Screen";

    /// <summary>
    /// Goes in as logEvent's parameterName, with a PValue_ text or a number beside it as the value.
    /// </summary>
    public const string Param_Format = "Format";
    public const string Param_Value = "Value";

    /// <summary>
    /// The prefix is needed here for the language too, since a C# identifier cannot begin with a
    /// digit.
    /// </summary>
    public const string PValue_1st = "1st";
    public const string PValue_2nd = "2nd";
    public const string PValue_3rd = "3rd";
    public const string PValue_AutoComplete = "AutoComplete";
    public const string PValue_Buy = "Buy";
    public const string PValue_Download = "Download";
    public const string PValue_Draw = "Draw";
    public const string PValue_End = "End";
    /// <summary>
    /// The First_ pair and the Option_ pair below are different texts, so "First_One" and
    /// "Option_One" are counted apart.
    /// </summary>
    public const string PValue_First_One = "First_One";
    public const string PValue_First_Three = "First_Three";
    public const string PValue_Get = "Get";
    public const string PValue_GoToLobby = "GoToLobby";
    public const string PValue_IS_GameClear = "IS_GameClear";
    public const string PValue_IS_NewGamePopup = "IS_NewGamePopup";
    public const string PValue_IS_Shooting = "IS_Shooting";
    public const string PValue_Lobby = "Lobby";
    public const string PValue_New = "New";
    public const string PValue_Option_One = "Option_One";
    public const string PValue_Option_Three = "Option_Three";
    /// <summary>
    /// Match these by their whole text: a search for "FreeStar" finds both RV_DailyFreeStar and
    /// RV_FreeStar, and one for "GetCard" finds both RV_GetCard and RV_PlayingGetCard.
    /// </summary>
    public const string PValue_RV_DailyFreeStar = "RV_DailyFreeStar";
    public const string PValue_RV_Double = "RV_Double";
    public const string PValue_RV_FreeHeart = "RV_FreeHeart";
    public const string PValue_RV_FreeStar = "RV_FreeStar";
    public const string PValue_RV_GetCard = "RV_GetCard";
    public const string PValue_RV_GetItem = "RV_GetItem";
    public const string PValue_RV_MagicTool = "RV_MagicTool";
    public const string PValue_RV_PlayingGetCard = "RV_PlayingGetCard";
    public const string PValue_Restart = "Restart";
    public const string PValue_Start = "Start";
    public const string PValue_TouchCat = "TouchCat";
    public const string PValue_TouchToPlay = "TouchToPlay";
    public const string PValue_Use = "Use";
}
