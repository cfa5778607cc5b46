/*
 * Runs a timed panel in place of an ad. The static open clones the template and calls begin, which
 * makes the node the modal one and reports Opening; onFrame then counts, reports RewardEarned for
 * a rewarded ad, and ends in close. The listener is held only from begin to close, so it also
 * marks whether the panel is still open.
 */
namespace Zemora.Backends;

/// <summary>Stands in for an advertisement: it freezes the game, counts down, and closes itself.</summary>
public sealed class StandInAdPanel : Component
{
    private const string TEMPLATE = "Templates/UI/StandInAd";

    [Authored] private float m_seconds = 3;

    /// <summary>How long the earned reward is shown before the panel closes.</summary>
    [Authored] private float m_thanksSeconds;

    [Authored] private Text m_count = null!;
    [Authored] private Image m_ring = null!;
    [Authored] private Node m_rewardOffer = null!;
    [Authored] private Node m_rewardEarned = null!;
    [Authored] private Node m_noReward = null!;

    private Action<eAdEvent>? m_listener;
    private bool m_isRewarded;
    private float m_elapsed;

    public static StandInAdPanel? current => App.modal?.getComponent<StandInAdPanel>();

    internal static StandInAdPanel? open(bool isRewarded, Action<eAdEvent> listener)
    {
        var panel = Content.load<Node>(TEMPLATE)?.clone().getComponent<StandInAdPanel>();
        panel?.begin(isRewarded, listener);
        return panel;
    }

    public void close()
    {
        if (m_listener is not { } listener)
            return;

        // Cleared before the listener is called, so a second close returns above and Closed is
        // reported once.
        m_listener = null;
        node.destroy();
        listener(eAdEvent.Closed);
    }

    protected override void onFrame()
    {
        // Read before the time is added, so the reward is earned only in the frame that crosses
        // the limit: with 3 seconds, going from 2.99 to 3.01 earns it, and going on to 3.03 does
        // not.
        bool wasCounting = m_elapsed < m_seconds;
        m_elapsed += Clock.unscaledDeltaTime;
        showTimeLeft();
        if (m_isRewarded && wasCounting && m_elapsed >= m_seconds)
            earnReward();
        // Back closes the panel early, without a reward unless the count has already ended. The
        // extra seconds of thanks apply to a rewarded ad only.
        if (Input.wasBackPressed || m_elapsed >= m_seconds + (m_isRewarded ? m_thanksSeconds : 0))
            close();
    }

    private void begin(bool isRewarded, Action<eAdEvent> listener)
    {
        (m_isRewarded, m_listener) = (isRewarded, listener);
        node.makePersistent();
        App.modal = node;
        m_rewardOffer.setActive(isRewarded);
        m_noReward.setActive(!isRewarded);
        showTimeLeft();
        listener(eAdEvent.Opening);
    }

    private void showTimeLeft()
    {
        // Rounded up and held at 1 or more: with 3 seconds, 0.5 elapsed shows 3, 2.2 shows 1, and
        // 3.5 still shows 1.
        m_count.text = $"{Math.Max(1, MathF.Ceiling(m_seconds - m_elapsed))}";
        m_ring.fillAmount = Math.Min(1, m_elapsed / m_seconds);
    }

    private void earnReward()
    {
        m_rewardOffer.setActive(false);
        m_rewardEarned.setActive(true);
        m_listener?.Invoke(eAdEvent.RewardEarned);
    }
}
