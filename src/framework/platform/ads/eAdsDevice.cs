namespace Tavlib;

/// <summary>The platform that an advertising unit is registered for.</summary>
public enum eAdsDevice
{
    None = 0,
    Android = 1,
    IOS = 2,
}
