namespace Game;

/// <summary>The countdown on a heart or star display while the daily bonus's buff runs. At other times it hides itself.</summary>
public sealed class UIDailyBonusBuffTimer : UITimer
{
    private long m_buffTime;

    public void initialize(VirtualDailyBonusBuff buff)
    {
        m_buffTime = buff.buffTime;
        node.setActive(false);
        node.setActive(true);
    }

    // Being hidden with its window ends the countdown, so it starts anew each time it shows.
    protected override void onEnabled() => initialize(m_buffTime, () => node.setActive(false));
}
