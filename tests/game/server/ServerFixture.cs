namespace Game.Tests;

/// <summary>The game's tables, player state and server on the headless host, logged in, with no scene around them.</summary>
public sealed class ServerFixture : IDisposable
{
    private readonly DirectoryInfo m_overlay = Directory.CreateTempSubdirectory("zemora-tables-");
    private readonly List<string> m_editFolders = [];

    public ServerFixture(int seed = 1)
    {
        // The game brings the judge of its store, as it does in every program that runs it.
        ComponentTypes.include(typeof(GameVirtualServer).Assembly);
        host = new HeadlessHost(seed: seed)
        {
            failsOn = entry => entry.channel == eLogChannel.Exception ||
                (entry.channel == eLogChannel.Error && !entry.message.StartsWith("Protocol error")),
        };
        start();
    }

    public HeadlessHost host { get; }

    /// <summary>The reply to the latest launch's login.</summary>
    public S2C_Login login { get; private set; } = null!;

    public VirtualSolitaire solitaire => db<VirtualSolitaireDB>().solitaire;
    public VirtualLands lands => db<VirtualLandDB>().lands;
    public long stars => count(eItem.Star);

    /// <summary>Quits as closing the window does, lets time pass, and starts again on the same save.</summary>
    /// <param name="whileShut">Runs while the game is not running, as a player who changes its data folder would.</param>
    /// <param name="opened">Runs once the store is open, before the server reads it.</param>
    public void relaunch(TimeSpan later = default, Action? whileShut = null, Action? opened = null)
    {
        host.relaunch(whileShut);
        host.utcNow += later;
        opened?.Invoke();
        start();
    }

    /// <summary>Relaunches with other rows in one table, as after an update. The header line is not passed to the edit.</summary>
    public void editTable(eTable table, Func<IEnumerable<string>, IEnumerable<string>> edit)
    {
        string[] lines = File.ReadAllLines(Path.Combine(Content.gameFolder, "Table", $"{table}Table.tsv"));
        var folder = m_overlay.CreateSubdirectory($"edit{m_editFolders.Count}").CreateSubdirectory("Table");
        File.WriteAllLines(Path.Combine(folder.FullName, $"{table}Table.tsv"), [lines[0], .. edit(lines.Skip(1))]);
        m_editFolders.Add(folder.Parent!.FullName);
        Content.overlay([.. m_editFolders]);
        relaunch();
    }

    /// <summary>Turns on the debug checks and traces, and deals random orders in place of the presets.</summary>
    public void debugRandomDeals()
    {
        DebugSettings.instance.isDebug = true;
        DebugSettings.instance.solitaire.isSkipTanCardTable = true;
    }

    public S2C request(C2S_Game c2s)
    {
        S2C? reply = null;
        var manager = GameServerManager.instance;
        manager.getVirtualServer().process(c2s.pid, c2s, manager, s2c => reply = s2c);
        return reply ?? throw new InvalidOperationException($"{c2s.GetType().Name} got no reply.");
    }

    /// <summary>Sends a request that must succeed.</summary>
    public T send<T>(C2S_Game c2s) where T : S2C_Game
    {
        var reply = request(c2s);
        Assert.Equal(eProtocolError.None, (eProtocolError)reply.error);
        return Assert.IsAssignableFrom<T>(reply);
    }

    public void send(C2S_Game c2s) => send<S2C_Game>(c2s);

    /// <summary>Sends a request that must fail and leave every database as it was, during a deal too.</summary>
    public void refuse(C2S_Game c2s, eProtocolError error, bool isWarning = false)
    {
        var before = snapshot();
        var reply = request(c2s);
        Assert.Equal((error, isWarning), ((eProtocolError)reply.error, reply.isWarning));
        Assert.Equal(before, snapshot());
    }

    /// <summary>During a deal the live object; otherwise a copy.</summary>
    public T db<T>() where T : class, IGameDB => GameServerManager.instance.getVirtualDB<T>(T.key)!;

    /// <summary>The stored text of all twelve databases, once the cached ones are written.</summary>
    public Dictionary<string, string> snapshot()
    {
        GameServerManager.instance.updateVirtualLazyDB();
        return Enum.GetNames<eVirtualDB>().ToDictionary(name => name, name => Prefs.getString(name));
    }

    public long count(eItem item) => db<VirtualItemDB>().items.count(item, lands.playLandId);

    public void setCount(eItem item, long count)
    {
        var itemDB = db<VirtualItemDB>();
        itemDB.items.set(item, count, lands.playLandId);
        GameServerManager.instance.getVirtualServer().setPlayerPrefs(itemDB);
    }

    public VirtualMission mission(eMainMission mainType, int subType = 0) =>
        db<VirtualMissionDB>().missions.find(mainType, subType)!;

    /// <summary>The hearts that the rest of the play land costs.</summary>
    public int remainingPrice() => GameTableManager.instance.rows<LandObjectRow>(eTable.LandObject)
        .Where(row => row.landId == lands.playLandId && row.id > lands.getPlayLastLandObjectId())
        .Sum(row => row.getNeedHeart(lands.isOpenInGoldPlayLand()));

    public S2C_GetPlayingHeart finishLand() => send<S2C_GetPlayingHeart>(new C2S_GetPlayingHeart { heart = remainingPrice() });

    public void Dispose()
    {
        try
        {
            host.Dispose();
        }
        finally
        {
            m_overlay.Delete(recursive: true);
        }
    }

    private void start()
    {
        Console.level = (int)Console.eLevel.Error;
        GameTableManager.instance.initialize();
        GameServerManager.instance.initialize();
        OptionManager.instance.getPrefValues();
        User.instance.recv(login = send<S2C_Login>(new C2S_Login()));
    }
}
