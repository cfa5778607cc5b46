namespace Tavlib;

/// <summary>Whether an ad began to show, or why not.</summary>
public enum eAdsShowResult
{
    Show = 0,
    Exhausted = 1,
    InternetNotRechable = 2,
    InvalidPackage = 3,
}

/// <summary>What became of an ad. <c>Rewarded</c> is followed by <c>Closed</c>; <c>Stop</c> is an early close.</summary>
public enum eAdsPlayResult
{
    Closed = 0,
    Rewarded = 1,
    Fail = 2,
    Stop = 3,
}

public delegate void AdsCallback(eAdsShowResult showResult, eAdsPlayResult playResult);
