namespace Tavlib;

/// <summary>One kind of advertisement from one network.</summary>
public abstract partial class AdsUnit : DisposableBehaviour
{
    private AdsCallback? m_callback;
    private bool m_isShowing;

    public int uuid { get; private set; }
    public string appId { get; private set; } = "";
    public string unitId { get; private set; } = "";

    public virtual eCom comType => eCom.None;
    public virtual eUnit unitType => eUnit.None;

    public virtual void initialize(int uuid, string appId, string unitId) =>
        (this.uuid, this.appId, this.unitId) = (uuid, appId, unitId);

    /// <summary>An override calls this first, and answers true when it has started a show.</summary>
    public virtual bool show(AdsCallback? callback)
    {
        Console.trace("Ads show {0}, {1}", comType, unitType);
        m_callback = callback;
        m_isShowing = true;
        return false;
    }

    public virtual void hide()
    {
    }

    public virtual bool isLoaded() => false;

    public bool isShowing() => m_isShowing;

    /// <summary>Asks for the next ad to be loaded.</summary>
    public virtual void request() => Console.trace("Ads Request {0}, {1}", comType, unitType);

    /// <summary>Reports to the caller of the running show. Once that has ended, as by a close, nobody is told anything.</summary>
    protected void showCallback(eAdsShowResult showResult, eAdsPlayResult playResult)
    {
        var callback = m_callback;
        m_isShowing = false;
        if (playResult != eAdsPlayResult.Rewarded)
            m_callback = null;
        callback?.Invoke(showResult, playResult);
    }
}
