namespace Game;

/// <summary>The debug switch, and the log level and developer's overrides that act only while it is on.</summary>
public sealed partial class DebugSettings : SettingsAsset<DebugSettings>
{
    private bool m_isDebug;
    private readonly eLanguage m_language;
    private readonly Tutorial m_tutorial = new();
    private readonly Console m_console = new();
    private readonly DefaultEnv m_defaultEnv = new();
    private readonly Solitaire m_solitaire = new();
    private readonly Lands m_lands = new();
    private readonly Statistics m_statistics = new();
    private readonly DailyBonus m_dailyBonus = new();
    private readonly Mission m_mission = new();

    public bool isDebug { get => m_isDebug; set => m_isDebug = value; }
    public eLanguage language => m_language;
    public Tutorial tutorial => m_tutorial;
    public Console console => m_console;
    public DefaultEnv defaultEnv => m_defaultEnv;
    public Solitaire solitaire => m_solitaire;
    public Lands lands => m_lands;
    public Statistics statistics => m_statistics;
    public DailyBonus dailyBonus => m_dailyBonus;
    public Mission mission => m_mission;

    /// <summary>Sets the log level. Without the debug switch only exceptions are logged.</summary>
    public void applyToGame()
    {
        int level = console.customLevel > 0 ? console.customLevel : (int)console.level;
        Tavlib.Console.level = isDebug ? level : (int)Tavlib.Console.eLevel.Off;
    }
}
