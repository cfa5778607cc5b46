/*
 * Checks when changes held by the server reach prefs.json and what a launch after a kill finds
 * there. onDisk reads the file itself, getUnwrittenText gives the server's present text, and
 * isAllOnDisk compares the two for each database. The timing tests first wait out LAZY_WRITE_QUIET
 * so that earlier changes are written, then act and step the host. A write comes after that much
 * rest, or after about LAZY_WRITE_LONGEST when play never rests.
 */
using System.Text.Json.Nodes;

namespace Game.Tests;

/// <summary>
/// A deal in progress lives in the server's cache, and a crash gives no pause in which to write it: it must reach the disk
/// soon after each change on its own.
/// </summary>
public sealed class DealOnDiskTests : IDisposable
{
    // In the first preset deal the ace of diamonds lies face up.
    private const int ACE = 27;
    /// <summary>
    /// Writes are seen only between steps, so the time limits allow a few frames of slack.
    /// </summary>
    private const float FRAME = HeadlessHost.FRAME_SECONDS;

    private readonly GameDriver game = GameDriver.startInDeal();

    /// <summary>
    /// Looked up at each use and not kept, as tests relaunch the game midway.
    /// </summary>
    private static VirtualServer server => GameServerManager.instance.getVirtualServer();

    public void Dispose() => game.Dispose();

    /// <summary>What a kill now would leave of each database: the text in the file, not in the store's memory.</summary>
    private string onDisk(eVirtualDB db) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(game.host.dataFolder, "prefs.json")))![db.ToString()]!.GetValue<string>();

    /// <summary>
    /// A database with no entry in the file makes onDisk throw; it does not count as unwritten.
    /// </summary>
    private bool isAllOnDisk => Enum.GetValues<eVirtualDB>().All(db => onDisk(db) == server.getUnwrittenText(db.ToString()));

    [Fact]
    public void aMoveIsWrittenOnceTheTableHasRestedForASecondAndTheNextLaunchAfterAKillHasIt()
    {
        game.waitUntilIdle();
        // A write still due from dealing would otherwise blur the time measured for the move.
        game.wait(LAZY_WRITE_QUIET + FRAME);
        Assert.True(isAllOnDisk);

        game.pointer.click(game.gripOf(ACE));
        double moved = Clock.unscaledTime;
        game.host.runUntil(() => isAllOnDisk);
        Assert.InRange(Clock.unscaledTime - moved, LAZY_WRITE_QUIET, LAZY_WRITE_QUIET + 3 * FRAME);

        game.killAndRelaunch();
        game.continueDeal();
        Assert.Equal(eStack.Foundation, game.card(ACE).stackType);
        game.assertTableEqualsServer();
    }

    [Fact]
    public void playThatNeverRestsIsWrittenWithinThreeSecondsOfEachChange()
    {
        const float DRAW_EVERY = 0.5f;
        game.wait(LAZY_WRITE_QUIET + FRAME);
        List<double> writes = [];
        string written = onDisk(eVirtualDB.SOLITAIRE);
        double start = Clock.unscaledTime;
        // Lasts three of the longest delays plus one second (2 * 0.5), which leaves room for three
        // slightly late writes; a fourth would need about four delays.
        for (double next = start; Clock.unscaledTime < start + 3 * LAZY_WRITE_LONGEST + 2 * DRAW_EVERY; game.host.step())
        {
            if (Clock.unscaledTime >= next && GameDriver.isTableIdle)
            {
                game.pointer.click(ScriptedPointer.centerOf(game.board.waste.stock.node));
                // Counted from the click itself, so a table that was busy for a while does not
                // cause a burst of draws.
                next = Clock.unscaledTime + DRAW_EVERY;
            }
            // A write shows only as a changed text in the file.
            if (onDisk(eVirtualDB.SOLITAIRE) is var now && now != written)
                (written, writes) = (now, [.. writes, Clock.unscaledTime - start]);
        }

        // Never a second of rest, so every write is one that the oldest unwritten change called for.
        Assert.True(writes.Count == 3, $"Written at {string.Join(", ", writes)} s");
        // Pairs each write with the one before it, the first with 0: writes at 3.1, 6.2 and 9.3
        // give three gaps of 3.1. The delay runs from the oldest unwritten change, which may come
        // a whole draw interval after the last write, hence DRAW_EVERY in the upper limit.
        Assert.All(writes.Zip([0, .. writes]), pair => Assert.InRange(pair.First - pair.Second, LAZY_WRITE_LONGEST - FRAME,
            LAZY_WRITE_LONGEST + DRAW_EVERY + 3 * FRAME));
    }

    [Fact]
    public void theDealsClockLosesAtMostThreeSecondsToAKillAndANewDealsStartsAtNothing()
    {
        game.tap(ACE);
        game.wait(2 * LAZY_WRITE_LONGEST + 1.5f);
        int played = game.user.play.playTime;
        game.killAndRelaunch();
        game.continueDeal();
        Assert.InRange(game.user.play.playTime, played - LAZY_WRITE_LONGEST, played);

        game.click("NewGame");
        game.click("New");
        game.answer();
        game.waitUntilDealt();
        // Killed with no wait beyond the dealing. If the old deal came back, its clock would show
        // more than 0.
        game.killAndRelaunch();
        game.continueDeal();
        Assert.Equal(0, game.user.play.playTime);
    }

    public static TheoryData<string> actions => ["give up", "hearts", "undo", "shuffle", "hint", "draw"];

    [Theory]
    [MemberData(nameof(actions))]
    public void whatAnActionChangesIsOnDiskASecondAfterIt(string action)
    {
        game.playWinningMoves(2);
        game.putOffReveal();
        game.wait(LAZY_WRITE_QUIET + FRAME);
        Assert.True(isAllOnDisk);
        // Taken while file and server agree, so these are also the texts on disk before the
        // action.
        var statistics = server.getUnwrittenText(nameof(eVirtualDB.STATISTICS));
        var items = server.getUnwrittenText(nameof(eVirtualDB.ITEM));

        switch (action)
        {
            case "give up":
                game.click("NewGame");
                game.click("New");
                game.answer();
                game.waitUntilDealt();
                break;
            case "hearts":
                GameServerManager.instance.requestVirtual(new C2S_AddHeart { heart = 3 });
                break;
            case "draw":
                game.draw();
                break;
            default:
                // The other actions are named after their buttons: "undo" clicks "Undo".
                game.click(action[..1].ToUpperInvariant() + action[1..]);
                break;
        }
        game.waitUntilIdle();
        game.wait(LAZY_WRITE_QUIET + FRAME);

        Assert.True(isAllOnDisk);
        // isAllOnDisk would also hold if the action had changed nothing, so the database it should
        // touch must differ from before. A draw has no such check.
        if (action == "give up")
            Assert.NotEqual(statistics, onDisk(eVirtualDB.STATISTICS));
        else if (action is "hearts" or "undo" or "shuffle" or "hint")
            Assert.NotEqual(items, onDisk(eVirtualDB.ITEM));
    }

    /// <summary>
    /// Taken from the game, so the waits and limits follow a change of its values.
    /// </summary>
    private const float LAZY_WRITE_QUIET = GameServerManager.LAZY_WRITE_QUIET;
    private const float LAZY_WRITE_LONGEST = GameServerManager.LAZY_WRITE_LONGEST;
}
