namespace Game;

/// <summary>What the walking cat's advertisement pays.</summary>
public enum ePlayingAdsReward
{
    Item = 0,
    Card = 1,
}
