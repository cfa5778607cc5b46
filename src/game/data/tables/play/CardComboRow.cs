namespace Game;

/// <summary>How many paid moves in quick succession earn a grade, and what each grade multiplies their hearts by.</summary>
public sealed class CardComboRow : TableRow
{
    /// <summary>The seconds that a combo lasts, from the move that starts it.</summary>
    public float coolTime { get; private set; }

    public int goodCount { get; private set; }
    public int greatCount { get; private set; }
    public int perfectCount { get; private set; }
    public int goodBonusTimes { get; private set; }
    public int greatBonusTimes { get; private set; }
    public int perfectBonusTimes { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        coolTime = toFloat(cells, ref i);
        goodCount = toInt(cells, ref i);
        greatCount = toInt(cells, ref i);
        perfectCount = toInt(cells, ref i);
        goodBonusTimes = toInt(cells, ref i);
        greatBonusTimes = toInt(cells, ref i);
        perfectBonusTimes = toInt(cells, ref i);
    }

    /// <summary>Good and Great are earned at exactly their count, Perfect from its count on.</summary>
    public void findDatas(int count, out eCardCombo comboType, out int bonusTimes) =>
        (comboType, bonusTimes) = count switch
        {
            _ when count == goodCount => (eCardCombo.Good, goodBonusTimes),
            _ when count == greatCount => (eCardCombo.Great, greatBonusTimes),
            _ when count >= perfectCount => (eCardCombo.Perfect, perfectBonusTimes),
            _ => (eCardCombo.None, 0),
        };
}
