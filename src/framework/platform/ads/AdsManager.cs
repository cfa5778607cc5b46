namespace Tavlib;

/// <summary>Owns the ad units and the packages that group them, whatever the network.</summary>
public abstract class AdsManager<T> : MonoSingleton<T>, IDisposable where T : AdsManager<T>
{
    private readonly OrderedDictionary<int, AdsUnit> m_units = [];
    private readonly Dictionary<int, AdsPackage> m_packages = [];
    private readonly UUID m_uuid = new();

    public virtual void initialize() => m_uuid.initialize();

    public int addPackage<P>() where P : AdsPackage, new()
    {
        var package = new P();
        package.initialize(m_uuid.make());
        m_packages[package.uuid] = package;
        return package.uuid;
    }

    /// <summary>Takes the unit that a scene has placed under the same name, or makes one.</summary>
    public int addUnit<U>(int packageUuid, string appId, string unitId, int unitIndex) where U : AdsUnit, new()
    {
        string name = $"{typeof(U).Name}_{unitIndex}";
        var unit = Node.findComponents<U>().Find(each => each.node.name == name) ?? new Node(name, node).addComponent<U>();
        unit.initialize(m_uuid.make(), appId, unitId);
        m_units[unit.uuid] = unit;
        getPackage(packageUuid)?.addUnit(unit.uuid);
        Console.trace("addUnit packageUuid {0}, appId {1}, unitId {2}, name {3}", packageUuid, appId, unitId, name);
        return unit.uuid;
    }

    public AdsUnit? getUnit(int uuid) => m_units.GetValueOrDefault(uuid);

    public U? getUnit<U>(AdsUnit.eCom comType, AdsUnit.eUnit unitType) where U : AdsUnit =>
        m_units.Values.FirstOrDefault(unit => unit.comType == comType && unit.unitType == unitType) as U;

    public AdsPackage? getPackage(int uuid) => m_packages.GetValueOrDefault(uuid);

    /// <summary>When no ad can begin, the callback hears why before this returns.</summary>
    public void show(int packageUuid, AdsCallback? callback)
    {
        if (!Platform.ads.isReachable)
            callback?.Invoke(eAdsShowResult.InternetNotRechable, eAdsPlayResult.Fail);
        else if (getPackage(packageUuid) is not { } package)
            callback?.Invoke(eAdsShowResult.InvalidPackage, eAdsPlayResult.Fail);
        else if (!package.show(getUnit, callback))
            callback?.Invoke(eAdsShowResult.Exhausted, eAdsPlayResult.Fail);
    }

    public bool isShowing() => m_units.Values.Any(unit => unit.isShowing());

    public void request(int unitUuid) => getUnit(unitUuid)?.request();

    public virtual void Dispose() => Dispose(true);

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing)
            return;

        foreach (var unit in m_units.Values)
            unit.Dispose();
        m_units.Clear();
        foreach (var package in m_packages.Values)
            package.Dispose();
        m_packages.Clear();
    }
}
