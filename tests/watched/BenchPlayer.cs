/*
 * Measures land loading, frame times, window opening, allocation, saving and move requests in one
 * run through the running game, from the first lobby to the application's exit. The routine
 * coBench sets the order and plays by queueing input events, while onFrame turns the length of
 * finished frames into samples. The two meet in the sample arrays, counters and recording flags: a
 * scene resets a counter, raises its flag and lets frames pass until it has enough. The lobby and
 * the drag share one array, so each must be reported before the next fills it. Waiting for the
 * game goes mostly through coUntil, which quits the application when time runs out.
 */
using System.Diagnostics;
using System.Globalization;
using Game;
using Game.Tests;
using UIWindow = Tavlib.UIWindow;

namespace Zemora.Watched;

/// <summary>
/// Plays the benchmark's scenes in the real window, as fast as the machine draws them, and prints one
/// <c>name value unit</c> line for each figure. The profile must have every land finished.
/// </summary>
public sealed class BenchPlayer : Component
{
    public const string ARGUMENT = "bench";

    /// <summary>Begins the line that tells when the first frame was drawn, on <see cref="Stopwatch"/>'s clock.</summary>
    public const string FIRST_FRAME = "first-frame-at";

    /// <summary>
    /// Printed after the last figure, so output without it comes from a run that did not finish.
    /// </summary>
    public const string DONE = "done";

    private const int UNCAPPED = 1_000_000;
    private const int MEASURED_FRAMES = 600;
    private const int IDLE_FRAMES = 300;
    /// <summary>
    /// Seconds that each single wait in coUntil may take, not the whole run.
    /// </summary>
    private const float PATIENCE = 60;
    private const float DRAG_RADIUS = 320;
    private const int APPROACH_FRAMES = 30;
    /// <summary>
    /// The card moves by frame and not by time: 3 degrees a step, so the 600 measured frames make a
    /// little under five laps at any frame rate.
    /// </summary>
    private const int LAP_FRAMES = 120;

    // Long enough for several of the writes that a deal in progress is kept by, at a draw every little while.
    private const float PLAY_SECONDS = 12;
    private const float DRAW_INTERVAL = 0.3f;
    /// <summary>
    /// Enough for about 5,400 frames a second over the 12 seconds; frames beyond it are left out of
    /// the samples.
    /// </summary>
    private const int PLAY_CAPACITY = 1 << 16;

    private static readonly string[] m_lobbyWindows =
        ["Options", "ReadyMenu/Statistics", "ReadyMenu/Lands", "ReadyMenu/Missions", "ReadyMenu/Shop"];

    // Filled before they are read, so that measuring allocates nothing in the frames that it measures.
    private readonly double[] m_frames = new double[MEASURED_FRAMES];
    private readonly double[] m_updates = new double[MEASURED_FRAMES];
    private readonly double[] m_playFrames = new double[PLAY_CAPACITY];
    /// <summary>
    /// Counts the filled entries of both m_frames and m_updates, and only onFrame advances it.
    /// </summary>
    private int m_count;
    private bool m_isRecording;
    private bool m_isRecordingPlay;
    private int m_playCount;
    private int m_saveCount;
    private double m_longestSave;
    private double m_longestSavingFrame;
    // The frame before the last, which is the latest whose length is known.
    private FrameCost m_previous;
    /// <summary>
    /// A running maximum that onFrame keeps whether or not anything is recording. It means
    /// something only since its last reset, which coOpen makes.
    /// </summary>
    private double m_longestFrame;

    private static string landScene(int landId) => GameTableManager.instance.getSceneNameByLand(landId);

    private static bool isInLobby => MainScene.current?.state == eMainState.ReadyToStart && !GameUILoading.isShowing;

    /// <summary>
    /// Distinct counts a window once even when several canvases lead to it, since coOpen compares
    /// these counts to tell opening from closing.
    /// </summary>
    private static IEnumerable<UIWindow> windows =>
        Ui.canvases.SelectMany(canvas => canvas.node.getComponentsInChildren<UIWindow>()).Distinct();

    /// <summary>
    /// The invariant culture keeps the decimal point whatever language the game runs in, so 8.25
    /// never becomes "8,25".
    /// </summary>
    private static void print(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}"));

    protected override void onStarted() => startRoutine(coBench());

    protected override void onFrame()
    {
        // Set anew in every frame, so that a cap set elsewhere does not last.
        App.targetFrameRate = UNCAPPED;
        var (last, measured) = (App.lastFrame, m_previous);
        m_previous = last;
        // The first test passes over the empty value before any frame is known, the second a frame
        // seen twice, which would give a length of zero.
        if (measured.startTimestamp != 0 && last.startTimestamp != measured.startTimestamp)
        {
            // A frame lasts from its own start to the start of the next, so it is known only one
            // frame late. With starts at 100 and 108 ms the earlier frame took 8 ms, and its own
            // update and save costs go with that figure.
            double frame = Stopwatch.GetElapsedTime(measured.startTimestamp, last.startTimestamp).TotalMilliseconds;
            m_longestFrame = Math.Max(m_longestFrame, frame);
            if (m_isRecording && m_count < MEASURED_FRAMES)
            {
                m_frames[m_count] = frame;
                m_updates[m_count++] = measured.update.TotalMilliseconds;
            }

            if (m_isRecordingPlay && m_playCount < PLAY_CAPACITY)
            {
                m_playFrames[m_playCount++] = frame;
                // Only frames that wrote something count as saving frames; the longest save and
                // the longest frame that held one may come from different frames.
                if (measured.save > TimeSpan.Zero)
                {
                    m_saveCount++;
                    m_longestSave = Math.Max(m_longestSave, measured.save.TotalMilliseconds);
                    m_longestSavingFrame = Math.Max(m_longestSavingFrame, frame);
                }
            }
        }
    }

    private IEnumerator coBench()
    {
        yield return Wait.endOfFrame;
        Console.WriteLine($"{FIRST_FRAME} {Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture)}");

        yield return coUntil(() => isInLobby, "the lobby");
        // Each land's first load, which has nothing ready from before: what a traveller waits for.
        int fullest = 0, mostModels = -1;
        double fullestLoad = 0, lastLoad = 0;
        foreach (var land in GameTableManager.instance.rows<LandRow>(eTable.Land))
        {
            yield return coEnter(land.id, load => lastLoad = load);
            // A land replaces the choice only with strictly more models, so the first of equals
            // stays. Starting from -1 lets even a land without models be chosen.
            int models = Node.findComponent<Land>()!.modelParent.getComponentsInChildren<Model>().Count;
            if (models > mostModels)
                (fullest, mostModels, fullestLoad) = (land.id, models, lastLoad);
        }

        print("land.load", fullestLoad, "ms");
        // The loop ended in the last land of the table, so this goes back to the fullest one for
        // all that follows. Its time is dropped, because this load is no longer the first.
        yield return coEnter(fullest, _ => { });
        yield return Wait.seconds(1);

        yield return coRecord();
        report("frame.lobby", m_frames);
        report("update", m_updates, withTail: false);

        double longestOpening = 0;
        foreach (string button in m_lobbyWindows)
            yield return coOpen(button, longest => longestOpening = Math.Max(longestOpening, longest));

        yield return coClick("Lobby/Start");
        // Seven open cards, one for each column, show that the deal has been laid out and not
        // merely begun.
        yield return coUntil(() => MainScene.current?.state == eMainState.Play && GameDriver.isTableIdle
            && UIMainScene.current!.solitaire.board.tableau.cards.Count(card => card.isOpen) == 7, "the deal");
        yield return Wait.seconds(1);
        yield return coUntil(() => GameDriver.isTableIdle, "the table at rest");

        // Counts this thread's allocations only, and averages them over the idle frames: 30,000
        // bytes in 300 frames print as 100.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < IDLE_FRAMES; frame++)
            yield return null;
        print("alloc.frame", (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)IDLE_FRAMES, "B");

        yield return coDrag();
        report("frame.table", m_frames);

        yield return coPlay();
        // Passes on only the filled part, as the zeros behind it would pull the percentiles down.
        report("frame.play", m_playFrames.AsSpan(0, m_playCount).ToArray());
        print("frame.play.saving.max", m_longestSavingFrame, "ms");
        print("save.count", m_saveCount, "writes");
        print("save.max", m_longestSave, "ms");

        // Without a button the window stays open, and the next click is made while it is.
        yield return coOpen(null, longest => longestOpening = Math.Max(longestOpening, longest));
        print("window.open.max", longestOpening, "ms");
        yield return coClick("GoToLobby");
        yield return coUntil(() => isInLobby, "the lobby after the deal");

        print("request.move", timeMoves(), "us");
        print("memory.peak", peakResidentMegabytes(), "MB");
        Console.WriteLine(DONE);
        App.quit();
    }

    /// <summary>Ends the run, which would otherwise idle on once its routine has failed.</summary>
    private static InvalidOperationException stop(string reason)
    {
        // Returns the exception for the caller to throw, so that the compiler sees the caller's
        // path end there.
        App.quit();
        return new InvalidOperationException(reason);
    }

    private static IEnumerator coUntil(Func<bool> condition, string what)
    {
        double deadline = Clock.unscaledTime + PATIENCE;
        // The condition is tested before the deadline, so one that already holds costs no frame,
        // and one met during a very slow frame still passes.
        while (!condition())
        {
            if (Clock.unscaledTime > deadline)
                throw stop($"The benchmark waited in vain for {what}.");
            yield return null;
        }
    }

    /// <summary>Travels to a land as its window does, and waits in its lobby with nothing open.</summary>
    /// <param name="loaded">Hears the milliseconds from leaving the old scene to the first drawing of the new one.</param>
    private IEnumerator coEnter(int landId, Action<double> loaded)
    {
        // The request goes straight to the server, so the reply has to be copied into the player's
        // state here.
        GameServerManager.instance.requestVirtual<S2C_EnterLand>(new C2S_EnterLand { landId = landId }, reply =>
        {
            User.instance.lands.playLandId = reply.playLandId;
            User.instance.items.set(reply.heart, reply.playLandId);
        });
        GameMsgManager.instance.addMsg(new LoadLandSceneMsg(landId, eMainSceneLoad.EnterLand, isFastIntro: true));
        string scene = landScene(landId);
        yield return coUntil(() => GameSceneManager.instance.isCurrentScene(scene), "the land's loading");
        // Taken from the start of the last finished frame and not from this moment, so that work
        // done since then is counted.
        long start = App.lastFrame.startTimestamp;
        yield return coUntil(() => Scenes.currentName == scene, "the land's scene");
        yield return Wait.endOfFrame;
        loaded(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

        yield return coUntil(() => isInLobby, "the land's lobby");
        // An open window would cover the buttons that are clicked later and would be drawn in the
        // lobby's measured frames.
        while (GameUIManager.instance.windowCount > 0)
        {
            GameUIManager.instance.closeLastWindow();
            yield return Wait.seconds(0.5f);
        }
        yield return Wait.seconds(1);
    }

    private IEnumerator coRecord()
    {
        m_count = 0;
        m_isRecording = true;
        // Nothing is measured here: onFrame adds the samples, and this only lets frames pass until
        // the arrays are full.
        while (m_count < MEASURED_FRAMES)
            yield return null;
        m_isRecording = false;
    }

    /// <summary>Opens a window with a click, or with the back key when there is no button, and closes it again.</summary>
    private IEnumerator coOpen(string? button, Action<double> longest)
    {
        int before = windows.Count();
        if (button is null)
            Input.enqueue(new InputEvent(eInput.Back));
        else
            yield return coClick(button);
        // Reset after the click, so that earlier frames do not count. The frame now running has
        // not been measured yet and still does.
        m_longestFrame = 0;
        // A window that has appeared but still blocks input is not open yet, so its opening
        // animation is part of the measured time.
        yield return coUntil(() => windows.Count() > before && windows.All(window => !window.isActiveBlock()),
            $"the window of {button ?? "the back key"}");
        longest(m_longestFrame);
        if (button is null)
            yield break;

        Input.enqueue(new InputEvent(eInput.Back));
        yield return coUntil(() => windows.Count() == before, $"the window of {button} to close");
        yield return Wait.seconds(0.5f);
    }

    private static IEnumerator coClick(string name)
    {
        Vector2? point = null;
        // The condition also stores what it finds: the first reachable point among all objects of
        // that name, or null while each is covered.
        yield return coUntil(() => (point = ScriptedPointer.findAll(name).Select(ScriptedPointer.reachablePoint)
            .FirstOrDefault(found => found != null)) != null, $"'{name}' to be clickable");
        Input.enqueue(new InputEvent(eInput.PointerDown, point!.Value));
        // Press and release are queued in different frames, so that the game sees the pointer held
        // down in between.
        yield return null;
        Input.enqueue(new InputEvent(eInput.PointerUp, point.Value));
        yield return null;
    }

    /// <summary>Carries a card round the table, a step each frame, and puts it back where it was.</summary>
    private IEnumerator coDrag()
    {
        var card = UIMainScene.current!.solitaire.board.tableau.cards.Last(each => each.isOpen);
        var grip = CanvasSpace.localToScreen(card.node, card.node.rect.size * new Vector2(-0.25f, 0.42f));
        var middle = Screen.size / 2;
        Input.enqueue(new InputEvent(eInput.PointerDown, grip));
        yield return null;

        m_count = 0;
        m_isRecording = true;
        for (int step = 0; m_count < MEASURED_FRAMES; step++)
        {
            // The angle stays 0 during the approach, so the card heads for the circle's rightmost
            // point. At step 15 it is halfway there, at step 30 it arrives, and at step 60 it has
            // made a quarter turn.
            float angle = Math.Max(step - APPROACH_FRAMES, 0) * MathF.Tau / LAP_FRAMES;
            var onCircle = middle + DRAG_RADIUS * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var point = step < APPROACH_FRAMES ? Vector2.Lerp(grip, onCircle, (float)step / APPROACH_FRAMES) : onCircle;
            Input.enqueue(new InputEvent(eInput.PointerMove, point));
            yield return null;
            // Checked once, when the approach ends: without a lifted card the samples would time
            // an ordinary table.
            if (step == APPROACH_FRAMES && UICardEventTrigger.instance is not { isDragging: true })
                throw stop("The benchmark's card was not lifted.");
        }
        m_isRecording = false;

        // The card goes back to where it was gripped before the release, so the deal is unchanged
        // for coPlay.
        Input.enqueue(new InputEvent(eInput.PointerMove, grip));
        yield return null;
        Input.enqueue(new InputEvent(eInput.PointerUp, grip));
        yield return coUntil(() => GameDriver.isTableIdle, "the card to settle");
    }

    /// <summary>
    /// Plays the deal as a quick player does, a draw from the stock every little while, so that what it changes is written
    /// as the deal goes on: the frames that carry those writes are among those timed.
    /// </summary>
    private IEnumerator coPlay()
    {
        var stock = UIMainScene.current!.solitaire.board.waste.stock.node;
        (m_playCount, m_saveCount, m_longestSave, m_longestSavingFrame) = (0, 0, 0, 0);
        m_isRecordingPlay = true;
        double end = Clock.unscaledTime + PLAY_SECONDS;
        while (Clock.unscaledTime < end)
        {
            var point = ScriptedPointer.centerOf(stock);
            Input.enqueue(new InputEvent(eInput.PointerDown, point));
            yield return null;
            Input.enqueue(new InputEvent(eInput.PointerUp, point));
            // Counted from the release, so draws lie slightly more than the interval apart, at
            // most 40 in all.
            double next = Clock.unscaledTime + DRAW_INTERVAL;
            yield return Wait.until(() => Clock.unscaledTime >= next);
        }
        m_isRecordingPlay = false;
        yield return coUntil(() => GameDriver.isTableIdle, "the drawn cards to settle");
    }

    /// <summary>Plays the winning moves of a fresh preset deal on the server alone, and gives the middle cost of one.</summary>
    private static double timeMoves()
    {
        var server = GameServerManager.instance;
        server.requestVirtual(new C2S_NewGame());
        List<double> costs = [];
        foreach (var move in PresetMove.winning(deal().settingCount, OptionManager.instance.wasteOpenCount))
        {
            var waste = deal().waste;
            if (move.isDraw)
            {
                // A recorded draw is a click on the stock: when it turns up no card, the waste is
                // recycled instead. Draws are not timed.
                server.requestVirtual(new C2S_OpenWaste(), 0, reply =>
                {
                    if (((S2C_OpenWaste)reply).openCardIds.Count == 0)
                        server.requestVirtual(new C2S_RecycleWaste());
                });
                continue;
            }

            VirtualSolitaireStack source = waste.existCard(move.cardId) ? waste : deal().tableau;
            var request = new C2S_MoveCard
            {
                srcCardId = move.cardId,
                srcStackType = source.type,
                srcDesckIndex = source.getCard(move.cardId)!.deckIndex,
                destStackType = move.destStack,
                destDesckIndex = move.destDeck(deal()),
            };
            // Only the request lies between the two readings; finding the source and destination
            // is done before.
            long start = Stopwatch.GetTimestamp();
            server.requestVirtual(request);
            costs.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            // No table is on the screen to keep the waste supplied, so it is done here, outside
            // the timing: a new card is opened only when none comes from behind and none is left
            // open.
            if (source == waste && waste.fillFromBehind() < 0 && waste.getLastOpenCardId() == 0)
                waste.open();
        }
        server.requestVirtual(new C2S_GiveUpGame());
        return percentile(costs, 0.5);

        // A request may replace the database that holds the deal.
        VirtualSolitaire deal() => server.getVirtualDB<VirtualSolitaireDB>(eVirtualDB.SOLITAIRE)!.solitaire;
    }

    private static double peakResidentMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024);
    }

    private static void report(string name, double[] samples, bool withTail = true)
    {
        print($"{name}.p50", percentile(samples, 0.5), "ms");
        if (withTail)
            print($"{name}.p99", percentile(samples, 0.99), "ms");
    }

    /// <summary>
    /// Picks an existing sample and never interpolates: of 600 samples a share of 0.5 takes index
    /// 300 of the sorted ones, and of 5 a share of 0.99 takes index 4, the largest. The upper bound
    /// covers a share of 1. There must be at least one sample.
    /// </summary>
    private static double percentile(IEnumerable<double> samples, double share)
    {
        var sorted = samples.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
    }
}
