/*
 * Shows the button either ready to press or counting down to the next draw. The server's reply
 * supplies the end of the wait, and hiding and showing the node then runs the enabling step, which
 * picks between the two states. During the wait, a timer shows the time and a routine drains the
 * gauge; the timer is given the switch to the ready state as its callback.
 */
namespace Game;

/// <summary>The lobby's way to the bonus event, with the time left until its next free draw.</summary>
public sealed class UIBonusEventButton : UIPanel
{
    private const float GAUGE_INTERVAL = 1;

    [Authored] private Node m_coolTimeBg = null!;
    [Authored] private UITimer m_coolTime = null!;
    [Authored] private UIInteractableButton m_button = null!;
    [Authored] private Image m_coolTimeGauge = null!;
    [Authored] private Node m_activeEffect = null!;

    private long m_drawCoolTime;

    public override void initialize()
    {
        base.initialize();
        node.setActive(false);
    }

    public void readyToStart() => requestCoolTime();

    public void readyToPlay() => node.setActive(false);

    public void play() => node.setActive(false);

    public void result() => node.setActive(false);

    public void onClick()
    {
        if (GameUIManager.instance.existWindow(eResource.UIBonusEventWindow))
            return;

        GameUIManager.instance.openWindow<UIGameWindow>(new UIGameWindowCreateData
        {
            resourceId = eResource.UIBonusEventWindow,

            // The window fades out, and a deal may have begun by the time it is gone.
            disposeCallback = () =>
            {
                // Only a button still on show asks again, because the reply would otherwise bring
                // it up in the middle of a deal.
                if (this.isAlive() && node.activeSelf)
                    requestCoolTime();
            },
        });
    }

    // Being hidden ends the countdown, so it starts anew each time the button shows.
    protected override void onEnabled()
    {
        if (SystemHelper.isCoolTime(m_drawCoolTime))
            startCoolTime();
        else
            endCoolTime();
    }

    private void requestCoolTime() =>
        GameServerManager.instance.requestVirtual<S2C_BonusEventCoolTime>(new C2S_BonusEventCoolTime(), reply =>
        {
            // Must be stored before the node is toggled, since enabling reads it.
            m_drawCoolTime = reply.drawCoolTime;
            // Switching off first makes the enabling step run even if the button is already
            // showing.
            node.setActive(false);
            node.setActive(true);
        });

    private void startCoolTime()
    {
        showCoolTime(true);
        startRoutine(coCoolTimeGauge());
        m_coolTime.initialize(m_drawCoolTime, endCoolTime);
    }

    private void endCoolTime()
    {
        // The gauge routine loops without end, so it has to be stopped before the gauge is
        // emptied, or it could fill it again.
        stopAllRoutines();
        m_coolTimeGauge.fillAmount = 0;
        showCoolTime(false);
    }

    private void showCoolTime(bool isRunning)
    {
        m_button.setInteractable(!isRunning);
        m_activeEffect.setActive(!isRunning);
        m_coolTimeBg.setActive(isRunning);
        m_coolTime.node.setActive(isRunning);
    }

    private IEnumerator coCoolTimeGauge()
    {
        float wholeTime = GameTableManager.instance.row<BonusEventRow>(eTable.BonusEvent).coolTime;
        while (true)
        {
            // The share of the wait still left: 900 seconds of 3600 fill a quarter. Clamping keeps
            // an overdue time at zero.
            m_coolTimeGauge.fillAmount = MathEx.clamp01(SystemHelper.getRemainSecondFromNow(m_drawCoolTime) / wholeTime);
            yield return Wait.seconds(GAUGE_INTERVAL);
        }
    }
}
