namespace Zemora.Backends;

public enum eAdFormat { Banner, Interstitial, Rewarded }

/// <summary>Asks for one advertisement. The devices named get test advertisements.</summary>
public sealed record AdRequest(string unitId, IReadOnlyList<string> testDevices);

/// <summary>A source of advertisements. It calls back on the main thread.</summary>
public interface IAdNetwork
{
    bool isReachable { get; }

    /// <summary>Settles what the player agrees to, and answers with the network's own code for that.</summary>
    void askConsent(string unitId, int consentState, Action<int> done);

    /// <summary>Answers with each of the network's sources, and whether it is ready.</summary>
    void start(Action<IReadOnlyDictionary<string, bool>> done);

    /// <param name="listener">Hears what happens to the ad, with the reason for a failure.</param>
    IAd createAd(eAdFormat format, Action<eAdEvent, string> listener);
}
