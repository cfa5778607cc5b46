namespace Game;

/// <summary>The hearts paid for winning several deals in a row.</summary>
public sealed class WinStraightBonusRow : TableRow
{
    public int initHeart { get; private set; }
    public int incHeart { get; private set; }

    /// <summary>The wins from one raise of the bonus to the next.</summary>
    public int interval { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        initHeart = toInt(cells, ref i);
        incHeart = toInt(cells, ref i);
        interval = toInt(cells, ref i);
    }

    public int getBonus(int winStraight)
    {
        if (winStraight < 2)
            return 0;
        return interval == 0 ? initHeart : initHeart + (winStraight - 1) / interval * incHeart;
    }
}
