namespace Game;

/// <summary>Shows a free offer's ad mark, or its countdown while the offer's cool time runs.</summary>
public sealed class UIShopCoolTime : Component
{
    [Authored] private Node m_ads = null!;
    [Authored] private Node m_countdown = null!;
    [Authored] private Text m_countdownText = null!;

    private int m_id;
    private eAdsController m_placement;
    private Action? m_changed;

    public bool isCoolTime => GameCoolTimeManager.instance.isCoolTime(m_id);

    /// <param name="changed">Called whenever the cool time starts or is found to be over.</param>
    public void initialize(eCoolTime id, eAdsController placement, Action changed)
    {
        (m_id, m_placement, m_changed) = ((int)id, placement, changed);
        GameCoolTimeManager.instance.addCallback(m_id, onEnd, onStart, onEnd, onTick);
    }

    /// <summary>Takes up the end that the placement has stored, here and wherever else the offer is shown.</summary>
    public void refresh() => GameCoolTimeManager.instance.setCoolTime(m_id, GameAdsManager.instance.getCoolTime(m_placement));

    protected override void onDestroyed()
    {
        if (m_changed is not null && !GameCoolTimeManager.isNullInstance())
            GameCoolTimeManager.instance.removeCallback(m_id, onEnd, onStart, onEnd, onTick);
    }

    private void onStart(int id) => show(isRunning: true);

    private void onEnd(int id) => show(isRunning: false);

    private void onTick(int id, int h, int m, int s) => m_countdownText.text = SystemHelper.toStr(h, m, s);

    private void show(bool isRunning)
    {
        m_ads.setActive(!isRunning);
        m_countdown.setActive(isRunning);
        m_changed?.Invoke();
    }
}
