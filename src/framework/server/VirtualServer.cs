namespace Tavlib;

/// <summary>
/// The in-process server. A handler reads copies of the databases and marks those it changed; they are stored only when its
/// reply is a success. In lazy mode all requests share one object for each database, and it is stored only on demand.
/// </summary>
public abstract class VirtualServer : Server
{
    /// <summary>One database of an export: its name and its stored text.</summary>
    public class Data
    {
        public string dbName = "";
        public string dbData = "";
    }

    /// <summary>The exported document.</summary>
    public class Datas
    {
        public List<Data> datas = [];
    }

    private readonly Dictionary<int, Protocol> m_protocols = [];
    private readonly Dictionary<string, Func<string, bool>> m_isReadableByDbName = [];
    private readonly OrderedDictionary<string, IVirtualDB> m_updateDbs = [];
    private readonly OrderedDictionary<string, IVirtualDB> m_lazyDbs = [];
    private bool m_isLazyDb;
    // On the frame's unscaled clock: when a request first reached the shared objects after their last write, and when the
    // latest did; null while none has.
    private double? m_unwrittenSince;
    private double m_lastUnwritten;

    public override void initialize(Crypt? crypt)
    {
        base.initialize(crypt);
        createDBs();
        addProtocols();
    }

    public Protocol? getProtocol(int protocolType) => m_protocols.GetValueOrDefault(protocolType);

    public override void process(int protocolType, C2S packet, Component owner, Action<S2C> callback)
    {
        base.process(protocolType, packet, owner, callback);
        if (getProtocol(protocolType) is not { } handler)
        {
            Console.error("Failed VirtualServer.update(), {0} protocol don't exist", protocolType);
            return;
        }

        var reply = run(handler, packet);
        // A request that fails keeps what it changed in the shared objects too, and one that changes nothing costs only the
        // text of each at the write, which the store then finds unchanged.
        if (m_isLazyDb)
            noteUnwritten();
        if (!reply.isSuccess)
        {
            clearUpdateDB();
            outputError(reply.error, reply.isWarning);
        }
        else if (!m_isLazyDb)
        {
            updateDB();
        }

        if (Console.isActive(Console.eLevel.Debug))
            Console.debug("Response {0}", toJson(reply));

        callback?.Invoke(reply);
    }

    /// <summary>A fresh copy, or the shared object in lazy mode; null when the stored text cannot be read.</summary>
    public T? getDB<T>(string dbName) where T : class, IVirtualDB => m_isLazyDb ? getLazyDB<T>(dbName) : getPlayerPref<T>(dbName);

    public T? getLazyDB<T>(string dbName) where T : class, IVirtualDB
    {
        if (m_lazyDbs.TryGetValue(dbName, out var cached))
            return cached as T;

        var db = getPlayerPref<T>(dbName);
        if (db is not null)
            m_lazyDbs.Add(dbName, db);

        return db;
    }

    public T? getPlayerPref<T>(string dbName) where T : class, IVirtualDB
    {
        if (!Json.tryRead(getPlayerPrefs(dbName), out T? db))
            Console.error("Failed getDB(), {0} is unreadable", dbName);

        return db;
    }

    public void setPlayerPrefs<T>(T db) where T : IVirtualDB
    {
        setPlayerPrefs(db.getName(), textOf(db));
        Prefs.save();
    }

    /// <summary>What a write now would store under the name: the shared object's text in lazy mode, else the stored text.</summary>
    public string getUnwrittenText(string dbName) =>
        m_lazyDbs.TryGetValue(dbName, out var cached) ? textOf(cached) : getPlayerPrefs(dbName);

    public virtual string getPlayerPrefs(string dbName) => Prefs.getString(dbName);

    public virtual void setPlayerPrefs(string dbName, string value) => Prefs.setString(dbName, value);

    /// <summary>Marks a changed database. Of two copies under one name, the first one marked is stored.</summary>
    public void addUpdateDB(IVirtualDB db)
    {
        if (!m_isLazyDb)
            m_updateDbs.TryAdd(db.getName(), db);
    }

    public void updateDB()
    {
        foreach (var db in m_updateDbs.Values)
            setPlayerPrefs(db);

        clearUpdateDB();
    }

    public void clearUpdateDB() => m_updateDbs.Clear();

    public override void beginLazyDB() => m_isLazyDb = true;

    /// <summary>
    /// Stores the shared databases, staying in lazy mode, once no request has reached them for <paramref name="quiet"/>
    /// seconds, or once the oldest request that they hold unwritten is <paramref name="longest"/> seconds old, so that a
    /// process that ends without a word loses only that much. Nothing when all is written.
    /// </summary>
    public void updateLazyDBWhenDue(double quiet, double longest)
    {
        double now = Clock.unscaledTime;
        if (m_unwrittenSince is { } since && (now - m_lastUnwritten >= quiet || now - since >= longest))
            updateLazyDB();
    }

    /// <summary>Stores the shared databases and stays in lazy mode.</summary>
    public override void updateLazyDB()
    {
        m_unwrittenSince = null;
        // By index, since one database may bring another into the cache while it gets ready.
        for (int i = 0; i < m_lazyDbs.Count; i++)
        {
            var db = m_lazyDbs.GetAt(i).Value;
            db.updateLazy();
            setPlayerPrefs(db);
        }
    }

    public override void endLazyDB()
    {
        updateLazyDB();
        clearLazyDB();
    }

    /// <summary>Leaves lazy mode without storing anything.</summary>
    public override void clearLazyDB()
    {
        m_isLazyDb = false;
        m_lazyDbs.Clear();
        m_unwrittenSince = null;
    }

    public void outputDB(string dbName)
    {
        if (checkExist(dbName))
            Console.debug("{0} : {1}", dbName, getPlayerPrefs(dbName));
    }

    public void deleteDB(string dbName)
    {
        if (checkExist(dbName))
            Prefs.deleteKey(dbName);
    }

    /// <summary>The stored text of each database that <typeparamref name="E"/> names, as one encrypted document.</summary>
    public string getAllDbData<E>(string cryptIv, string cryptKey) where E : struct, Enum
    {
        var entries = SystemHelper.enumToStrings<E>().Select(name => new Data { dbName = name, dbData = getPlayerPrefs(name) });
        return AES.Encode(Json.write(new Datas { datas = [.. entries] }), cryptIv, cryptKey);
    }

    /// <summary>Reads an export without storing it. It comes from outside, so only this server's databases are taken.</summary>
    /// <exception cref="InvalidDataException">The text holds none of them, or an unreadable one.</exception>
    public List<Data> parseAllDbData(string cryptData, string cryptIv, string cryptKey)
    {
        Json.tryRead(AES.Decode(cryptData, cryptIv, cryptKey), out Datas? document);
        var entries = document?.datas.FindAll(data => data is not null && m_isReadableByDbName.ContainsKey(data.dbName)) ?? [];
        var filled = entries.FindAll(data => data.dbData != "");
        if (filled is [] || !filled.TrueForAll(data => m_isReadableByDbName[data.dbName](data.dbData)))
            throw new InvalidDataException("The text is not an export of these databases.");
        return entries;
    }

    /// <inheritdoc cref="parseAllDbData"/>
    public void setAllDbData(string cryptData, string cryptIv, string cryptKey) =>
        setAllDbData(parseAllDbData(cryptData, cryptIv, cryptKey));

    public void setAllDbData(List<Data> entries)
    {
        foreach (var data in entries)
            setPlayerPrefs(data.dbName, data.dbData);
        // One that the export never had begins afresh now, since the server is not initialised again.
        if (entries.Exists(data => data.dbData == ""))
            createDBs();
    }

    protected abstract void createDBs();

    protected abstract void addProtocols();

    /// <summary>Makes sure the database is in the store. Unreadable text is left as it is, as it may yet be rescued.</summary>
    /// <param name="isReadable">Whether a text is one of this database that can be used, as an export must be; by default
    /// any text that parses as one.</param>
    public void createDB<T>(string dbName, Func<string, bool>? isReadable = null) where T : class, IVirtualDB, new()
    {
        m_isReadableByDbName[dbName] = isReadable ?? (text => Json.tryRead<T>(text, out _));
        if (!Prefs.hasKey(dbName) || getPlayerPrefs(dbName) == "")
        {
            var created = new T();
            created.initialize();
            setPlayerPrefs(created);
        }
        else if (getPlayerPref<T>(dbName) is { } stored)
        {
            stored.checkMembers();
            setPlayerPrefs(stored);
        }
    }

    public void addProtocol(int protocolType, Protocol protocol)
    {
        if (!m_protocols.TryAdd(protocolType, protocol))
            Console.error("Failed addProtocol(), {0} protocol exist", protocolType);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            m_protocols.Clear();
    }

    private S2C run(Protocol handler, C2S packet)
    {
        try
        {
            return handler.process(packet);
        }
        catch
        {
            // Otherwise the next successful request would store the half-changed copies.
            clearUpdateDB();
            throw;
        }
    }

    private void noteUnwritten()
    {
        m_lastUnwritten = Clock.unscaledTime;
        m_unwrittenSince ??= m_lastUnwritten;
    }

    private static string textOf(IVirtualDB db) => Json.write(db, indented: true);

    private static bool checkExist(string dbName)
    {
        if (Prefs.hasKey(dbName))
            return true;

        Console.warning("{0} is empty", dbName);
        return false;
    }
}
