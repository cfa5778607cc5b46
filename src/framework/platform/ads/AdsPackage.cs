namespace Tavlib;

/// <summary>A group of ad units that take turns.</summary>
public class AdsPackage : IDisposable
{
    private readonly List<int> m_units = [];
    private int m_curShowIndex;

    public int uuid { get; private set; }

    public virtual void initialize(int uuid) => this.uuid = uuid;

    public void addUnit(int unitUuid) => m_units.Add(unitUuid);

    /// <summary>Shows the next unit that has an ad. Each one found empty on the way is asked to load.</summary>
    public bool show(Func<int, AdsUnit?> getUnit, AdsCallback? callback)
    {
        Console.assert(m_curShowIndex < m_units.Count, "curShowIndex {0}", m_curShowIndex);
        for (int tries = 0; tries < m_units.Count; tries++)
        {
            if (show(getUnit(m_units[m_curShowIndex])!, callback))
                return true;
        }
        return false;
    }

    public bool show(AdsUnit unit, AdsCallback? callback)
    {
        Console.trace("Ads show ready {0}, {1}", unit.comType, unit.unitType);
        nextShowIndex();
        if (unit.isLoaded())
            return unit.show(callback);

        Console.trace("Ads is not loaded {0}, {1}", unit.comType, unit.unitType);
        unit.request();
        return false;
    }

    public void nextShowIndex() => m_curShowIndex = m_curShowIndex + 1 < m_units.Count ? m_curShowIndex + 1 : 0;

    public virtual void Dispose() => Dispose(true);

    protected virtual void Dispose(bool disposing)
    {
    }
}
