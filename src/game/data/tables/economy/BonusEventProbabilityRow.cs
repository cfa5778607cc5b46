namespace Game;

/// <summary>An outcome of the bonus event, with its weight and its reward.</summary>
public sealed class BonusEventProbabilityRow : TableRow
{
    /// <summary>The one or two ranks that make three of a kind, or 0 for a miss.</summary>
    public IReadOnlyList<int> numbers { get; private set; } = [];

    public float probability { get; private set; }
    public int rewardStar { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        numbers = toList<int>(cells, ',', ref i) ?? [];
        probability = toFloat(cells, ref i);
        rewardStar = toInt(cells, ref i);
    }

    public int getNumber() => numbers[Rng.range(0, numbers.Count)];

    /// <summary>Two ranks are a range, which each language marks in its own way.</summary>
    public string getNumberString() => numbers switch
    {
        [var first, var last] => StringHelper.get(eString.NumberRange, first, last),
        [0] => "0",
        [var number] => Enum.GetName((eCardNumber)number) ?? "",
        _ => "",
    };
}
