/*
 * Reads the cat's settings in column order, after the base class's cells, and picks from them the
 * reward count for an item and the wait before a visit.
 */
namespace Game;

/// <summary>The cat that walks in during a deal: when it comes and how long it stays, in seconds, and what it gives.</summary>
public sealed class PlayingAdsRow : TableRow
{
    public int firstEnterTime { get; private set; }
    public int repeatEnterTime { get; private set; }
    public int groomingTime { get; private set; }
    public int shuffleCount { get; private set; }
    public int hintCount { get; private set; }
    public int undoCount { get; private set; }
    public int maxDailyDrawCardShow { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        firstEnterTime = toInt(cells, ref i);
        repeatEnterTime = toInt(cells, ref i);
        groomingTime = toInt(cells, ref i);
        shuffleCount = toInt(cells, ref i);
        hintCount = toInt(cells, ref i);
        undoCount = toInt(cells, ref i);
        maxDailyDrawCardShow = toInt(cells, ref i);
    }

    /// <summary>
    /// Every item but Undo and Hint falls through to shuffleCount, so a new kind of reward needs a
    /// case of its own.
    /// </summary>
    public int getCount(eItem itemType) => itemType switch
    {
        eItem.Undo => undoCount,
        eItem.Hint => hintCount,
        _ => shuffleCount,
    };

    /// <summary>
    /// Serves later visits too: false gives repeatEnterTime.
    /// </summary>
    public int getFirstEnterTime(bool isFirstEnter) => isFirstEnter ? firstEnterTime : repeatEnterTime;
}
