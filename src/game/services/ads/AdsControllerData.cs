namespace Game;

/// <summary>Hears how a placement's request goes. The last call has <paramref name="isForceClosed"/> set.</summary>
public delegate void AdsPlacementCallback(bool isForceClosed, bool isSuccess);

/// <summary>The gate of one placement: a cool time after each ad, and an ad only on every n-th request.</summary>
public sealed class AdsControllerData
{
    private readonly AdsControllerRow m_row;
    private string m_intervalCoolTime;
    private int m_intervalCount;
    private int m_maxIntervalCount;

    public AdsControllerData(AdsControllerRow row)
    {
        m_row = row;
        m_maxIntervalCount = row.getIntervalCount();
        m_intervalCoolTime = PlayerPrefsManager.instance.getAdsIntervalCoolTime(tableId);
        bringBack();
        m_intervalCount = PlayerPrefsManager.instance.getAdsIntervalCount(tableId);
    }

    public int tableId => m_row.id;

    /// <summary>The end of the cool time, a moment as <see cref="StoredDate"/> writes it. A text that cannot be read is none.</summary>
    public string intervalCoolTime
    {
        get => m_intervalCoolTime;
        set => PlayerPrefsManager.instance.setAdsIntervalCoolTime(tableId, m_intervalCoolTime = value);
    }

    /// <summary>The requests since the last ad.</summary>
    public int intervalCount
    {
        get => m_intervalCount;
        set => PlayerPrefsManager.instance.setAdsIntervalCount(tableId, m_intervalCount = value);
    }

    private bool isCoolTime => m_row.intervalCoolTime > 0 && SystemHelper.isCoolTime(intervalCoolTime);

    public void show(GameAdsManager adsMgr, AdsPlacementCallback callback)
    {
        if (!m_row.isActive || isCoolTime || (m_maxIntervalCount > 0 && ++intervalCount < m_maxIntervalCount))
        {
            callback(true, false);
            return;
        }

        Console.trace("Show system advertise id {0}, unit {1}", tableId, m_row.unit);
        if (m_row.isAffectNoAds && adsMgr.isNoAds)
        {
            setSuccess(true);
            callback(true, true);
        }
        else if (m_row.unit == AdsUnit.eUnit.Reward)
            adsMgr.showReward(this, callback);
        else if (m_row.unit == AdsUnit.eUnit.Interstitial)
            adsMgr.showInterstitial(this, callback);
        else
            callback(true, false);
    }

    public bool isEnable() => isOpenAt(intervalCount);

    public bool isNextEnable() => isOpenAt(intervalCount + 1);

    /// <summary>The universal ticks of the cool time's end, or 0.</summary>
    public long getCoolTime() => StoredDate.tryReadMoment(intervalCoolTime, out var deadline) ? deadline.Ticks : 0;

    public void setSuccess(bool isSuccess)
    {
        if (isSuccess)
            resetCondition();
    }

    /// <summary>Starts the cool time and the count afresh.</summary>
    public void resetCondition()
    {
        if (m_row.intervalCoolTime > 0)
            intervalCoolTime = StoredDate.writeMoment(SystemHelper.getDateTimeAfterNow(m_row.intervalCoolTime));
        Console.trace("resetCondition tableId {0}, coolTime {1}", tableId, intervalCoolTime);
        if (m_maxIntervalCount > 0)
            (intervalCount, m_maxIntervalCount) = (0, m_row.getIntervalCount());
    }

    public AdsCloudData.Entry getCloudData() =>
        new() { tableId = tableId, intervalCount = intervalCount, intervalCoolTime = intervalCoolTime };

    public void setCloudData(AdsCloudData.Entry entry) =>
        (intervalCoolTime, intervalCount) = (entry.intervalCoolTime, entry.intervalCount);

    // A cool time that a clock running ahead set ends at the latest its own length from now. One that a version before the
    // offset wrote is written again with it, so that a later move to another zone keeps its end.
    private void bringBack()
    {
        if (!StoredDate.tryReadMoment(m_intervalCoolTime, out var deadline))
            return;
        var latest = SystemHelper.getDateTimeAfterNow(m_row.intervalCoolTime);
        var text = StoredDate.writeMoment(Stored.notAhead(deadline, latest, $"The cool time of advertisement {tableId}"));
        if (text != m_intervalCoolTime)
            intervalCoolTime = text;
    }

    private bool isOpenAt(int count) => !isCoolTime && (m_maxIntervalCount <= 0 || count >= m_maxIntervalCount);
}
