namespace Zemora.Backends;

public enum eAdEvent { Loaded, FailedToLoad, Opening, FailedToShow, RewardEarned, Closed }

/// <summary>A place for one advertisement: it is loaded, shown once, and can then be loaded again.</summary>
public interface IAd
{
    bool isLoaded { get; }

    void load(AdRequest request);

    /// <summary>An ad that covers the screen ends in <see cref="eAdEvent.Closed"/> or in its failure to show.</summary>
    void show();

    void hide();
}
