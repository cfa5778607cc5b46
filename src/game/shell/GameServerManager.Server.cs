using System.Runtime.CompilerServices;

namespace Game;

/// <summary>Creates the virtual server, and is its handlers' way to the databases and to lazy mode.</summary>
public sealed partial class GameServerManager : ServerManager<GameServerManager>
{
    /// <summary>The server type that the virtual server is registered under.</summary>
    public const int VIRTUAL_SERVER = (int)eType.Virtual;

    /// <summary>
    /// How long play must rest before the deal in progress is written: longer than the requests that one action sends as its
    /// cards land, so that a write mostly holds whole actions, and short enough that a player who stops to think has all
    /// of it on disk.
    /// </summary>
    public const float LAZY_WRITE_QUIET = 1;

    /// <summary>
    /// How old an unwritten change of the deal in progress may grow under play that never rests: what a crash, the system's
    /// killing of the process or a power cut may cost the player, at a write of the store every few seconds at most.
    /// </summary>
    public const float LAZY_WRITE_LONGEST = 3;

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

    // A deal in progress lives in the cache. It is written soon after each change, since a desktop can end the process with
    // no pause before, and at a pause and at the quit, which may come sooner.
    protected override void onFrame()
    {
        base.onFrame();
        getVirtualServer().updateLazyDBWhenDue(LAZY_WRITE_QUIET, LAZY_WRITE_LONGEST);
    }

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
