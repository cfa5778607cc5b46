/*
 * Lists the missions it is given beside the player's stars and hearts. The currency is filled in
 * initialize, but the rows are added only once the opening animation has ended.
 */
namespace Game;

public sealed class UIMissionWindowCreateData : UIGameWindowCreateData
{
    public VirtualMissions missions = null!;
}

/// <summary>Lists the missions and pays those that are complete.</summary>
public sealed class UIMissionWindow : UIGameWindow
{
    [Authored] private UIWindowCurrency m_currency = null!;
    [Authored] private UIMissionScrollView m_scrollView = null!;

    private VirtualMissions m_missions = null!;

    /// <summary>
    /// Mission rows look this up to find where collected stars and hearts should fly.
    /// </summary>
    public UIWindowCurrency currency => m_currency;

    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        m_missions = ((UIMissionWindowCreateData)createData).missions;
        m_currency.initialize();
    }

    public override void onEndOpenAnimationEvent()
    {
        base.onEndOpenAnimationEvent();
        m_scrollView.initialize(m_missions);
    }
}
