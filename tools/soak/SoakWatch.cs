using Game;
using Game.Tests;
using Tavlib;

namespace Zemora.Tools;

/// <summary>What a soak checks after every action, and the figures that must not keep growing.</summary>
public sealed class SoakWatch(GameDriver game)
{
    private const double BLOCK_LIMIT_SECONDS = 30;
    private const double SAMPLE_SECONDS = 15;
    private const float SETTLE_SECONDS = 2;

    // Some growth is the player's progress and the caches filling; a leak soon passes these.
    private const int MIN_SAMPLES = 8;
    private const float NODE_GROWTH = 1.25f;
    private const int NODE_SLACK = 300;
    private const float MEMORY_GROWTH = 1.5f;
    private const long MEMORY_SLACK = 64L << 20;

    private static readonly eItem[] m_items = [eItem.Heart, eItem.Star, eItem.Shuffle, eItem.Hint, eItem.Undo];

    private readonly List<(double seconds, int launch, int nodes, long bytes)> m_samples = [];
    private (double since, string by)? m_block;

    /// <summary>Table checks that found the idle table as the server has it.</summary>
    public int tableChecks { get; private set; }

    /// <summary>The windows and states that the soak has seen.</summary>
    public SortedSet<string> seen { get; } = new(StringComparer.Ordinal);

    /// <param name="seconds">Simulated time since the soak began.</param>
    /// <param name="launch">How many times the game has been launched again.</param>
    /// <exception cref="SoakFailure">What the player met.</exception>
    public void check(double seconds, int launch)
    {
        note();
        checkCounts();
        checkBlock(seconds);
        checkTable();
        if (m_samples.Count == 0 || seconds - m_samples[^1].seconds >= SAMPLE_SECONDS)
            sample(seconds, launch);
    }

    /// <summary>
    /// Compares the floor of the last quarter of the samples with that of the second: the objects within each launch,
    /// which a launch starts afresh, and the memory over the whole soak.
    /// </summary>
    public void checkGrowth()
    {
        foreach (var launch in m_samples.GroupBy(each => each.launch).Where(launch => launch.Count() >= MIN_SAMPLES))
        {
            var (early, late) = floors(launch.Select(each => (long)each.nodes).ToList());
            if (late > early * NODE_GROWTH + NODE_SLACK)
                throw new SoakFailure($"The idle lobby keeps growing: at least {early} objects early in a launch, {late} late in it.");
        }

        if (m_samples.Count >= MIN_SAMPLES && floors(m_samples.ConvertAll(each => each.bytes)) is var (earlyBytes, lateBytes)
            && lateBytes > earlyBytes * MEMORY_GROWTH + MEMORY_SLACK)
        {
            throw new SoakFailure($"Memory keeps growing: at least {earlyBytes >> 20} MB early on, {lateBytes >> 20} MB at the end.");
        }

        static (long early, long late) floors(List<long> figures)
        {
            int quarter = figures.Count / 4;
            return (figures.Skip(quarter).Take(quarter).Min(), figures.TakeLast(quarter).Min());
        }
    }

    /// <summary>The figures of the idle lobby, first and last, for the summary.</summary>
    public string growth => m_samples.Count == 0
        ? "no idle lobby sampled"
        : $"{m_samples.Count} samples of the idle lobby, {m_samples.Min(each => each.nodes)} to " +
          $"{m_samples.Max(each => each.nodes)} objects, {m_samples.Min(each => each.bytes) >> 20} to " +
          $"{m_samples.Max(each => each.bytes) >> 20} MB";

    private void note()
    {
        if (game.state is { } state)
            seen.Add($"{state}");
        if (game.windows.getLastWindow<UIWindow>() is { } window && window.isAlive())
            seen.Add(window.GetType().Name);
        if (UITakeTourMenu.instance is not null)
            seen.Add("tour");
        if (UITutorialManager.instance is { } tutorial && tutorial.isRunning())
            seen.Add($"tutorial {tutorial.curId}");
    }

    private void checkCounts()
    {
        var server = GameServerManager.instance;
        if (server.getVirtualDB<VirtualItemDB>(eVirtualDB.ITEM) is not { } stored || game.user.items is not { } shown)
            return;

        int landId = game.user.lands.playLandId;
        foreach (var item in m_items)
        {
            long inStore = stored.items.count(item, landId), onScreen = shown.count(item, landId);
            if (inStore < 0 || onScreen < 0)
                throw new SoakFailure($"The player has {inStore} of {item} stored and {onScreen} shown.");
        }
    }

    // Input may be held up while something happens, but never for long while nothing does.
    private void checkBlock(double seconds)
    {
        if (blocker() is not { } by)
            m_block = null;
        else if (m_block is not { } block || block.by != by)
            m_block = (seconds, by);
        else if (seconds - block.since > BLOCK_LIMIT_SECONDS)
            throw new SoakFailure($"Input has been blocked for {seconds - block.since:F0} s by {by}.");
    }

    // A state that ends by itself must end while nothing holds it up.
    private static readonly eMainState[] m_passingStates =
        [eMainState.Intro, eMainState.ResultEffect, eMainState.ResultToReady, eMainState.AutoComplete];

    private string? blocker()
    {
        if (GameUILoading.isShowing)
            return "the loading screen";

        // What ends by itself must end while time runs and no window holds it up.
        bool isLeftAlone = game.windows.windowCount == 0 && Clock.timeScale > 0 && !App.isPaused;
        if (isLeftAlone && game.state is { } state && m_passingStates.Contains(state))
            return $"the state {state}";
        if (isLeftAlone && game.state == eMainState.Play && UICardEventTrigger.instance is { isBusy: true })
            return "cards that keep moving";

        // A box above the block, such as the pause box, is still something to press.
        string? by = !GameMsgManager.isNullInstance() && game.isOpen(eResource.UIBlock) ? "the input block"
            : game.windows.getLastWindow<UIWindow>() is { } window && window.isAlive() && window.isActiveBlock()
                ? $"{window.node.name}, opening or closing"
                : null;
        return by is null || isAnyControlReachable() ? null : by;
    }

    // A hit test may bring the list of canvases up to date, so the controls are gathered first.
    private static bool isAnyControlReachable() => Ui.canvases.ToList()
        .SelectMany(canvas => canvas.node.subtree(includeInactive: false))
        .Where(node => node.getComponent<Control>() is { isUsable: true })
        .ToList()
        .Exists(ScriptedPointer.canReach);

    // A tutorial's step lifts its target, a card or a pile, out of the table to show it above the dimmed screen.
    private static bool isTableComparable(GameDriver game) =>
        game.state == eMainState.Play && UITutorialManager.instance?.shownTarget is null && GameDriver.isTableIdle
        && game.windows.windowCount == 0 && game.cards.Count() == Constant.MAX_CARD_COUNT;

    // Cards that are still flying in from the deal or a shuffle are not a difference; one that lasts is.
    private void checkTable()
    {
        if (!isTableComparable(game))
            return;
        if (differenceFromServer() is not { } difference)
        {
            tableChecks++;
            return;
        }

        game.host.run(SETTLE_SECONDS);
        if (isTableComparable(game) && differenceFromServer() is not null)
            throw new SoakFailure($"The idle table differs from the server. {difference}");
    }

    private string? differenceFromServer()
    {
        try
        {
            game.assertTableEqualsServer();
            return null;
        }
        catch (Exception difference) when (difference is TimeoutException
            || difference is InvalidOperationException && !difference.Message.StartsWith("The game logged"))
        {
            return difference.Message;
        }
    }

    // The lobby with nothing open is a moment that can be compared with another; the land's own models are its progress.
    private void sample(double seconds, int launch)
    {
        if (game.state != eMainState.ReadyToStart || game.windows.windowCount > 0 || GameUILoading.isShowing)
            return;

        var lands = Node.findComponents<Land>().Select(land => land.node).ToHashSet();
        int nodes = Node.roots.Sum(root => count(root));
        m_samples.Add((seconds, launch, nodes, GC.GetTotalMemory(forceFullCollection: true)));

        int count(Node node) => lands.Contains(node) ? 0 : 1 + node.children.Sum(count);
    }
}
