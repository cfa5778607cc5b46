/*
 * Gathers the tuning into one object per area, each created with its defaults and reached through
 * a getter. The inherited instance property loads the whole set on first use and throws when the
 * read yields null. The getters hand out the group objects themselves, whose public fields can be
 * written, so a change made through one is seen by later readers of the same instance.
 */
namespace Game;

/// <summary>The game's tuning. Times are in seconds.</summary>
public sealed partial class GameSettings : SettingsAsset<GameSettings>
{
    private readonly App m_app = new();
    /// <summary>
    /// Within this class the name Game means the nested settings group, not the namespace.
    /// </summary>
    private readonly Game m_game = new();
    private readonly Social m_social = new();
    private readonly CrossPromotion m_crossApp = new();
    private readonly Msg m_msg = new();
    private readonly Pool m_pool = new();
    private readonly VersionCheck m_versionCheck = new();
    private readonly Ads m_ads = new();
    /// <summary>
    /// The colour and card position lists in this group start empty, so their contents have to come
    /// from the loaded settings.
    /// </summary>
    private readonly Solitaire m_solitaire = new();
    private readonly ItemGainEvent m_itemGainEvent = new();
    private readonly LandObject m_landObject = new();
    private readonly LoadObjectEvent m_loadObjectEvent = new();
    private readonly DefaultOption m_defaultOption = new();
    private readonly Tutorial m_tutorial = new();
    private readonly ClickScaleEffect m_clickScaleEffect = new();
    private readonly BonusEvent m_bonusEvent = new();
    private readonly Narrative m_narrative = new();
    private readonly Firebase m_firebase = new();

    public App app => m_app;
    public Game game => m_game;
    public Social social => m_social;
    public CrossPromotion crossApp => m_crossApp;
    public Msg msg => m_msg;
    public Pool pool => m_pool;
    public VersionCheck versionCheck => m_versionCheck;
    public Ads ads => m_ads;
    public Solitaire solitaire => m_solitaire;
    public ItemGainEvent itemGainEvent => m_itemGainEvent;
    public LandObject landObject => m_landObject;
    public LoadObjectEvent loadObjectEvent => m_loadObjectEvent;
    public DefaultOption defaultOption => m_defaultOption;
    public Tutorial tutorial => m_tutorial;
    public ClickScaleEffect clickScaleEffect => m_clickScaleEffect;
    public BonusEvent bonusEvent => m_bonusEvent;
    public Narrative narrative => m_narrative;
    public Firebase firebase => m_firebase;
}
