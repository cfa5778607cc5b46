namespace Game;

/// <summary>A mission's family. <c>UseItem</c> takes an <see cref="eItem"/> as its sub type; the land families take 0.</summary>
public enum eMainMission
{
    None = 0,
    Win = 1,
    GetObject = 2,
    OpenLand = 3,
    CompleteCatalog = 4,
    UseItem = 5,
    ShowAds = 6,
    Ranking = 7,
    Photo = 8,
    Card = 9,
}

/// <summary>The sub types of <see cref="eMainMission.Win"/>.</summary>
public enum eSubWinMission
{
    Straight = 1,
    Total = 2,
}

/// <summary>The sub types of <see cref="eMainMission.GetObject"/>.</summary>
public enum eSubGetObjectMission
{
    Animal = 1,
    Prop = 2,
}

/// <summary>The sub types of <see cref="eMainMission.ShowAds"/>.</summary>
public enum eSubShowAdsMission
{
    ReceiveItem = 1,
    DoubleReward = 2,
    ReceiveHeart = 3,
    ReceiveStar = 4,
}

/// <summary>The sub types of <see cref="eMainMission.Ranking"/>.</summary>
public enum eSubRankingMission
{
    FirstPlace = 1,
    SecondPlace = 2,
    ThirdPlace = 3,
    Regist = 4,
}

/// <summary>The sub types of <see cref="eMainMission.Photo"/>.</summary>
public enum eSubPhotoMission
{
    Picture = 1,
    Share = 2,
}

/// <summary>The sub types of <see cref="eMainMission.Card"/>.</summary>
public enum eSubCardMission
{
    Drawing = 1,
    Collect = 2,
}
