namespace Zemora.Backends;

/// <summary>Shows a panel of the game's own wherever an advertisement would be. A test can make it fail.</summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    public bool isReachable { get; set; } = true;

    /// <summary>While false, nothing loads and what was loaded is withheld.</summary>
    public bool hasAds { get; set; } = true;

    public bool failsToShow { get; set; }

    // Nothing is learnt about the player, so there is nothing to agree to.
    public void askConsent(string unitId, int consentState, Action<int> done) => done(consentState);

    public void start(Action<IReadOnlyDictionary<string, bool>> done) => done(new Dictionary<string, bool> { ["local"] = true });

    public IAd createAd(eAdFormat format, Action<eAdEvent, string> listener) => new LocalAd(this, format, listener);
}
