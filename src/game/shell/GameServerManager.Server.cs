using System.Runtime.CompilerServices;

namespace Game;

/// <summary>Creates the virtual server, and is its handlers' way to the databases and to lazy mode.</summary>
public sealed partial class GameServerManager : ServerManager<GameServerManager>
{
    /// <summary>The server type that the virtual server is registered under.</summary>
    public const int VIRTUAL_SERVER = (int)eType.Virtual;

    public override void initialize()
    {
        base.initialize();
        createVirtualServer();
    }

    public GameVirtualServer getVirtualServer() =>
        getServer<GameVirtualServer>(VIRTUAL_SERVER) ?? throw new InvalidOperationException("The server has not been created.");

    /// <summary>A fresh copy of the database, or in lazy mode the cached one; null when it cannot be read.</summary>
    public T? getVirtualDB<T>(eVirtualDB db) where T : class, IVirtualDB => getVirtualServer().getDB<T>(db.ToString());

    /// <summary>Marks a database to be written if the current request succeeds. Lazy mode ignores marks.</summary>
    public void addVirtualUpdateDB(IVirtualDB db) => getVirtualServer().addUpdateDB(db);

    public void beginVirtualLazyDB()
    {
        traceLazy();
        beginLazyDB(VIRTUAL_SERVER);
    }

    /// <summary>Writes the cached databases and leaves lazy mode.</summary>
    public void endVirtualLazyDB()
    {
        traceLazy();
        endLazyDB(VIRTUAL_SERVER);
    }

    /// <summary>Writes the cached databases and stays in lazy mode.</summary>
    public void updateVirtualLazyDB()
    {
        traceLazy();
        updateLazyDB(VIRTUAL_SERVER);
    }

    /// <summary>Drops the cached databases unwritten and leaves lazy mode.</summary>
    public void clearVirtualLazyDB()
    {
        traceLazy();
        clearLazyDB(VIRTUAL_SERVER);
    }

    // A deal in progress lives only in the cache, so these two hooks are what saves it.
    protected override void onAppPause(bool isPaused)
    {
        if (isPaused)
            updateVirtualLazyDB();
    }

    protected override void onAppQuit()
    {
        base.onAppQuit();
        updateVirtualLazyDB();
    }

    private void createVirtualServer()
    {
        var crypt = ServerSettings.instance.crypt;
        createServer<GameVirtualServer>(VIRTUAL_SERVER, new Server.Crypt { iv = crypt.iv, key = crypt.key });
    }

    private static void traceLazy([CallerMemberName] string operation = "")
    {
        if (DebugSettings.instance.isDebug)
            Console.trace("-----------> {0}", operation);
    }
}
