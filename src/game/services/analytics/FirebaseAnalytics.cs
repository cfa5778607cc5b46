namespace Game;

/// <summary>Takes the game's usage events to the analytics back-end. With the debug switch on they are only traced.</summary>
public static class FirebaseAnalytics
{
    /// <summary>Calls back once, whether or not events can be kept.</summary>
    public static void initialize(Action? callback)
    {
        Console.trace("Analytics initialize");
        if (Platform.analytics.status == eAnalyticsStatus.Available)
            finish();
        else
            Platform.analytics.repair(finish);

        void finish()
        {
            if (Platform.analytics.status is var status and not eAnalyticsStatus.Available)
                Console.error("Could not resolve all analytics dependencies: {0}", status);
            else
                InitializeFirebase();
            callback?.Invoke();
        }
    }

    /// <param name="parameterValue">A text or a number.</param>
    public static void logEvent(string name, string parameterName, object parameterValue)
    {
        if (DebugSettings.instance.isDebug)
            trace(name, parameterName, parameterValue);
        else
            Platform.analytics.logEvent(name, new AnalyticsParameter(parameterName, parameterValue));
    }

    public static void logEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (DebugSettings.instance.isDebug)
            trace(name, "", "");
        else
            Platform.analytics.logEvent(name, parameters);
    }

    public static void trace(string name, string parameterName, object parameterValue) => Console.trace(
        "<color=green>------------ analytics log ------------ {0}, {1}, {2}</color>", name, parameterName, parameterValue);

    private static void InitializeFirebase()
    {
        Console.trace("Analytics Enabling data collection.");
        Platform.analytics.isCollecting = true;
        Platform.analytics.setUserProperty("sign_up_method", "local");
        Platform.analytics.setUserProperty("id", "Varnok inc");
    }
}

/// <summary>The analytics' place among the managers; the events themselves need no instance.</summary>
public sealed class FirebaseAnalyticsManager : NonMonoSingleton<FirebaseAnalyticsManager>;
