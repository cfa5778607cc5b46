using System.Globalization;
using Zemora.Backends;

namespace Game;

/// <summary>The base of a place that keeps one saved game. By itself it keeps nothing.</summary>
public class SocialCloud
{
    public enum eResult
    {
        SUCCESS = 0,

        /// <summary>The service cannot be reached.</summary>
        INTERNET_REACHABLE = 1,
        NOT_LOGIN = 2,
        FAIL = 3,
    }

    protected string m_filename = "";

    public virtual void initialize(string filename) => m_filename = filename;
    public virtual bool isLoggedIn() => false;
    public virtual void login(Action? callback) { }
    public virtual void save(Action<eResult> callback) => callback(eResult.FAIL);
    public virtual void load(Action<eResult> callback) => callback(eResult.FAIL);
    public virtual void getSavedDataTime(Action<string?> callback) => callback("");

    public eResult isValid() =>
        !Platform.gameServices.isReachable ? eResult.INTERNET_REACHABLE : isLoggedIn() ? eResult.SUCCESS : eResult.NOT_LOGIN;

    /// <summary>A service keeps the save that was played longest; counting from the year 1 makes that the newest.</summary>
    public TimeSpan getPlayedTime() => new(Clock.utcNow.Ticks);

    public string getNowSavedTimeString() => Clock.now.ToString("MMM dd, yyyy(H:mm:ss)", CultureInfo.InvariantCulture);
}
