namespace Zemora.Backends;

/// <summary>A named text or number that goes with an event.</summary>
public readonly record struct AnalyticsParameter(string name, object value);

public enum eAnalyticsStatus { Available, Unavailable }

/// <summary>Where the game's usage events go.</summary>
public interface IAnalytics
{
    eAnalyticsStatus status { get; }

    /// <summary>Events are dropped until this is switched on.</summary>
    bool isCollecting { get; set; }

    /// <summary>Tries to make the service available, and calls back on the main thread either way.</summary>
    void repair(Action done);

    void setUserProperty(string name, string value);
    void logEvent(string name, params AnalyticsParameter[] parameters);
}
